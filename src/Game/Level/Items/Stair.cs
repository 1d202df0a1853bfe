using Engine;
using Engine.Physics;

/// <summary>A ramp trigger: a player in it stands at the height of the ramp under it, by its z across the ramp.</summary>
public class Stair : Behaviour
{
    public const string PlayerTag = "Player";

    /// <summary>World heights at the two ends (near, far along z).</summary>
    public System.Numerics.Vector2 height;

    /// <summary>Half the ramp's length along world z.</summary>
    public float width;

    /// <summary>Swap the two ends.</summary>
    public bool reverse;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.CompareTag(PlayerTag))
            Lift(other.Transform);
    }

    /// <summary>Puts <paramref name="player"/> at the ramp's height under it, keeping its x and z.</summary>
    public void Lift(Transform player)
    {
        if (width <= 0f)
            return;
        var position = player.Position;
        var a = Math.Clamp(position.Z - Transform.Position.Z + width, 0f, 2f * width) / (2f * width);
        var (low, high) = reverse ? (height.Y, height.X) : (height.X, height.Y);
        player.Position = position with { Y = low + a * (high - low) };
    }
}
