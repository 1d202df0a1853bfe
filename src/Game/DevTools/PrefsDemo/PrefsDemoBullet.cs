using Engine;
using Engine.Physics;

/// <summary>A shot of the demo's ship: flies straight ahead until it leaves the field or hits something.</summary>
public sealed class PrefsDemoBullet : Behaviour
{
    public const float FieldEnd = 33f;

    public float speed;

    private Transform _transform = null!;

    protected override void OnStart() => _transform = Transform;

    protected override void OnFrame()
    {
        _transform.Translate(new System.Numerics.Vector3(0f, 0f, speed * Time.DeltaTime));
        if (_transform.Position.Z > FieldEnd)
            Die();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.Name != PrefsDemoController.PlayerName)
            Die();
    }

    public void Die() => Destroy(GameObject);
}
