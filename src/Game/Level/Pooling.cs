using Engine;

/// <summary>A pool of the level's short-lived objects. Filled in with the object pools.</summary>
public class Pooling : Behaviour
{
}
