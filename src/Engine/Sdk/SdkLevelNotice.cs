namespace Engine.Sdk;

/// <summary>A level notice as the SDK received it.</summary>
public readonly record struct SdkLevelNotice(int Level, SdkLevelType Type, string CustomData);
