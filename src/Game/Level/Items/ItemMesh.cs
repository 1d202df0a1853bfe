using Engine;
using Engine.Rendering;

/// <summary>The highlight of a tool's item sign: lit while its stack is full.</summary>
public class ItemMesh : Behaviour
{
    public Material[] mat = [];

    public void On() => SetBling(1f);

    public void Off() => SetBling(0f);

    protected override void OnStart() => Off();

    private void SetBling(float value)
    {
        foreach (var material in mat)
            material?.SetFloat(ShaderProperties.Bling, value);
    }
}
