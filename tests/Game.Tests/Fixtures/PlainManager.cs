/// <summary>A scene singleton in the global namespace that counts its set-up and frames.</summary>
public class PlainManager : Singleton<PlainManager>
{
    public int awakeCount;
    public int frameCount;

    protected override void OnAwake() => awakeCount++;

    protected override void OnFrame() => frameCount++;
}
