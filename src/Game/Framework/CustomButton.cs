using Engine;

/// <summary>A pressable control that runs its event list on a click. Filled in with the button effects.</summary>
public class CustomButton : Behaviour
{
    public bool interactable = true;

    public EventList onClick = new();
}
