using Engine;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;

/// <summary>
/// Fades its mesh while a player is inside its trigger (a wall that would hide the player) and shows it
/// again when the last one has left. It fades its own copies of the materials, so other objects made
/// of the same material stay as they are.
/// </summary>
public class FadeMesh : Behaviour
{
    public float duration = 0.5f;
    public float fadeTarget = 0.5f;
    public MeshRenderer? mesh;
    public int num;

    private Material?[] _materials = [];

    public void Hide() => FadeTo(fadeTarget);

    public void Show() => FadeTo(1f);

    protected override void OnStart()
    {
        mesh = GetComponent<MeshRenderer>() ?? throw new InvalidOperationException($"{Name}: a fading mesh needs a {nameof(MeshRenderer)} on its object.");
        _materials = mesh.Materials;
        foreach (var material in _materials)
        {
            if (material is not null)
                material.Color = material.Color with { A = 1f };
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player"))
            return;
        num++;
        Hide();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag("Player"))
            return;
        num--;
        if (num <= 0)
            Show();
    }

    private void FadeTo(float alpha)
    {
        foreach (var material in _materials)
            material?.TweenFade(alpha, duration);
    }
}
