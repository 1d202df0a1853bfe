using Engine;

/// <summary>Shows its object when told false and hides it when told true, for event lists that carry the opposite flag.</summary>
public class ActiveInverter : Behaviour
{
    public void SetActiveInvert(bool isActive) => GameObject.SetActive(!isActive);
}
