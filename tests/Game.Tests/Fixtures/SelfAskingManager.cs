/// <summary>Asks for its own instance while it is being created, as some managers do.</summary>
public class SelfAskingManager : Singleton<SelfAskingManager>
{
    public SelfAskingManager? seenInAwake;

    protected override void OnAwake() => seenInAwake = Instance;
}
