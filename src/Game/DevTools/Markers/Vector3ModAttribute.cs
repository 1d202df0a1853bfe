/// <summary>An inspector marker: which components of a vector the designer may edit. No run-time effect.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class Vector3ModAttribute : Attribute
{
    public Vector3ModAttribute(bool all)
        : this(all, all, all)
    {
    }

    /// <summary>x and z editable as given; y not.</summary>
    public Vector3ModAttribute(bool x, bool z)
        : this(x, false, z)
    {
    }

    public Vector3ModAttribute(bool x, bool y, bool z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    public bool X { get; }

    public bool Y { get; }

    public bool Z { get; }
}
