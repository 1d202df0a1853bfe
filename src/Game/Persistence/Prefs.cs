namespace Vorlane;

/// <summary>The value types of the typed preference store.</summary>
public static class Prefs
{
    /// <summary>The type words the registry stores are these names; <see cref="Null"/> marks an unregistered name.</summary>
    public enum EType
    {
        Null = 0,
        Bool = 1,
        Byte = 2,
        Int = 3,
        Float = 4,
        String = 5,
        Vector2 = 6,
        Vector3 = 7,
        Vector4 = 8,
        Quaternion = 9,
        Color = 10,
        DateTime = 11,
        KeyCode = 12,
        BoolArray = 13,
        ByteArray = 14,
        IntArray = 15,
        FloatArray = 16,
        StringArray = 17,
        Vector2Array = 18,
        Vector3Array = 19,
        Vector4Array = 20,
        QuaternionArray = 21,
        ColorArray = 22,
        DateTimeArray = 23,
        KeyCodeArray = 24,
    }
}
