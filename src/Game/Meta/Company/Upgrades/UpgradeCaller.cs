using Engine;
using Engine.Physics;

/// <summary>A floor zone that opens its upgrade panel while the player stands on it and closes it when the player leaves.</summary>
public class UpgradeCaller : Behaviour
{
    public EventList<bool> call = new();
    [NonSerialized] public bool _isOpen;

    protected override void OnTriggerStay(Collider other)
    {
        if (_isOpen || !other.CompareTag(CompanyPlayerTag))
            return;
        call.Invoke(true);
        _isOpen = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!_isOpen || !other.CompareTag(CompanyPlayerTag))
            return;
        call.Invoke(false);
        _isOpen = false;
    }

    private const string CompanyPlayerTag = "Player";
}
