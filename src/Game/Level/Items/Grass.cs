using Engine;
using Engine.Rendering;

/// <summary>A single grass blade object: it takes a random yaw, and on low-end devices it halves its chances.</summary>
public class Grass : Behaviour
{
    public float rate;
    public float particleRate;
    public MeshRenderer? meshRenderer;
    public float cuttedGrassUp;
    public float targetValue;
    public bool remove;

    /// <summary>The blade's yaw in degrees.</summary>
    public float a;

    protected override void OnStart()
    {
        a = Rng.Range(0f, 360f) % 360f;
        Transform.Rotation = Euler.ToQuaternion(0f, a, 0f);
        if (GManager.instance.Alive() && GManager.instance.deviceType.deviceType == DeviceManager.DeviceType.LowEnd)
        {
            remove = true;
            rate /= 2f;
            particleRate /= 2f;
        }
    }
}
