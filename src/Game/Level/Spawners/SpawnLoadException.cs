/// <summary>A spawner's saved arrays are missing or too short to restore it.</summary>
public sealed class SpawnLoadException(string message) : Exception(message);
