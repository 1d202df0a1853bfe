using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;

/// <summary>
/// A dirt piece on the washing ground. Its children are its variants, one shown at a time; the last
/// is the scattering kind, whose first child holds the loose parts that scatter when it is washed.
/// Washing throws the piece (or its loose parts) away from the player while it shrinks to nothing.
/// </summary>
public class DirtObject : Behaviour
{
    public const string DirtTag = "dirt";

    /// <summary>Strength of the spin the loose parts get.</summary>
    public const float LooseTorque = 10f;

    /// <summary>Designer-set: how hard a washed piece is thrown, and the upward part of the throw.</summary>
    public float force;
    public float height;

    /// <summary>Designer-set: the chance of the scattering kind.</summary>
    public float poopRate;

    public bool isPoop;

    /// <summary>Designer-set: seconds to shrink away.</summary>
    public float scaleDuration;

    /// <summary>Still lying on the ground.</summary>
    public bool alive;

    /// <summary>The shown variant.</summary>
    public int mySelectedIndex;

    private int LastChild => Transform.ChildCount - 1;

    /// <summary>A fresh piece: the scattering kind by chance, otherwise any of the other variants.</summary>
    public void Generate()
    {
        var r = Rng.Value;
        if (r < poopRate)
        {
            isPoop = true;
            mySelectedIndex = LastChild;
        }
        else
        {
            isPoop = false;
            mySelectedIndex = Rng.Range(0, LastChild);
        }
        Show(mySelectedIndex);
        alive = true;
    }

    /// <summary>A restored piece: hidden when it was washed away, else showing its saved variant.</summary>
    public void Load(bool isAlive, int index)
    {
        if (!isAlive)
        {
            GameObject.SetActive(false);
            return;
        }
        mySelectedIndex = index;
        isPoop = index == LastChild;
        Show(index);
        alive = true;
    }

    /// <summary>Washed: thrown away from the player, shrinking to nothing.</summary>
    public void Fly()
    {
        var from = Player.instance.Alive() ? Player.instance.Transform.Position : Transform.Position;
        if (isPoop)
        {
            var scattering = Transform.GetChild(LastChild);
            var loose = scattering.GetChild(0);
            loose.GameObject.SetActive(true);
            for (var i = 0; i < loose.ChildCount; i++)
            {
                var part = loose.GetChild(i);
                var body = Throw(part, from);
                body.AddTorque(LooseTorque * Rng.InsideUnitSphere, ForceMode.Impulse);
                part.TweenScale(0f, scaleDuration);
            }
            if (scattering.GameObject.GetComponent<MeshRenderer>() is { } pile)
                pile.Enabled = false;
        }
        else
        {
            Throw(Transform, from);
            var go = GameObject;
            Transform.TweenScale(0f, scaleDuration).OnComplete(() => go.SetActive(false));
        }
        alive = false;
    }

    private Rigidbody Throw(Transform piece, Vector3 from)
    {
        var body = piece.GameObject.GetComponent<Rigidbody>() ?? piece.GameObject.AddComponent<Rigidbody>();
        var away = piece.Position - from;
        var direction = away.LengthSquared() < 1e-10f ? Vector3.Zero : Vector3.Normalize(away);
        body.AddForce(force * (direction + new Vector3(0f, height, 0f)), ForceMode.Impulse);
        return body;
    }

    private void Show(int index)
    {
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.SetActive(i == index);
    }
}
