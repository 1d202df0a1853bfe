using System.Numerics;
using Engine;

/// <summary>A parked truck's slot: the spot it stands under and its pose there.</summary>
public class DefaultCar
{
    /// <summary>The truck's root.</summary>
    public Transform parent;
    public WorkCar car;

    /// <summary>The spot.</summary>
    public Transform? target;
    public Vector3 localPosition;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 localRotation;

    public DefaultCar(Transform parent, WorkCar car)
    {
        this.parent = parent;
        this.car = car;
    }

    /// <summary>Takes the slot under <paramref name="holder"/>; the truck shows and goes back to it whenever it is sent home.</summary>
    public void Set(Transform holder, Vector3 pos, Vector3 rot)
    {
        target = holder;
        localPosition = pos;
        localRotation = rot;
        parent.GameObject.SetActive(true);
        car.OnDefault += Default;
    }

    public void Default()
    {
        parent.SetParent(target, false);
        parent.LocalPosition = localPosition;
        parent.LocalEulerAngles = localRotation;
    }
}
