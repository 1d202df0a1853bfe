using Engine;

namespace _0._1._6;

/// <summary>An object a lock switches: one active state while the lock is open, another once it is full.</summary>
[Serializable]
public class ObjectStatus
{
    public GameObject? lockObject;
    public bool initStatus;
    public bool unlockStatus;

    public void SetStatus(bool value) => lockObject?.SetActive(value ? unlockStatus : initStatus);
}
