using System.Numerics;
using Engine;
using Engine.Painting;
using Engine.Particles;

/// <summary>
/// One phase model of the washer: lays its paint spheres and its jet out for the washer's upgrade
/// step. The spheres wash the dirty ground where the jet lands; the jet's length grows with the step.
/// </summary>
public class WaterGun : Behaviour
{
    /// <summary>The jet is this much shorter than its scale value says: a value of 0.2 has no jet at all.</summary>
    public const float JetOffset = 0.2f;

    /// <summary>The phase model shown last.</summary>
    public static WaterGun? instance;

    /// <summary>Designer-set: the visible jet.</summary>
    public ParticleSystem? waterParticle;

    /// <summary>One entry per paint sphere, made when enabled.</summary>
    public Vector3[] init = [];

    /// <summary>The paint spheres among the model's children, gathered when enabled.</summary>
    public PaintSphere[] sphere = [];

    /// <summary>Per upgrade step: each sphere's scale, local position and radius, and the jet's length factor (first value).</summary>
    public VectorValue[] sphereSize = [];
    public VectorValue[] spherePos = [];
    public FloatValue[] sphereRadius = [];
    public FloatValue[] waterParticleSize = [];

    /// <summary>The jet scale value of the current step.</summary>
    public float s = 1f;

    /// <summary>The current upgrade step.</summary>
    public int ss;

    [NonSerialized] private readonly List<PaintSphere> _found = [];

    protected override void OnEnable()
    {
        instance = this;
        GameObject.GetComponentsInChildren(_found, includeInactive: true);
        sphere = [.. _found];
        _found.Clear();
        init = new Vector3[sphere.Length];
        Layout();
    }

    /// <summary>The washer upgrade chose step <paramref name="b"/> of this phase with the jet scale value <paramref name="n"/>.</summary>
    public void Set(float n, int b)
    {
        s = n;
        ss = b;
        Layout();
    }

    private void Layout()
    {
        for (var i = 0; i < sphere.Length; i++)
        {
            var paint = sphere[i];
            paint.Radius = sphereRadius[ss].floaValues[i];
            paint.Transform.LocalPosition = spherePos[ss].value[i];
            paint.Transform.LocalScale = sphereSize[ss].value[i];
        }
        if (waterParticle is null)
            return;
        var jet = waterParticle.Transform;
        var z = jet.LocalScale.Z;
        jet.LocalScale = new Vector3(z * (s - JetOffset) * waterParticleSize[ss].floaValues[0], z, z);
    }

    public void OnBackPack()
    {
    }

    public void OffBackPack()
    {
    }
}
