using System.Numerics;
using Engine;

/// <summary>A component with one vector whose y the inspector keeps from being edited.</summary>
public class Example : Behaviour
{
    [Vector3Mod(true, true)] public Vector3 field;
}
