using Engine;

/// <summary>Holds the process's A/B mode and the two start events that carry it; used only for its static members.</summary>
public class ABManager : Behaviour
{
    public enum ABValue
    {
        Default = 0,
        Mode1 = 1,
        Mode2 = 2,
    }

    /// <summary>Set by the boot loader; not saved, so every process reads it again.</summary>
    public static ABValue AbValue { get; set; } = ABValue.Default;

    /// <summary>Raised when a level starts.</summary>
    public static Action<ABValue>? OnAbLevelStart;

    /// <summary>Raised at the first touch of a level, when the SDK was initialised in this run and is ready.</summary>
    public static Action<ABValue>? OnAbGameStart;
}
