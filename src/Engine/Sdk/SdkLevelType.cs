namespace Engine.Sdk;

/// <summary>The kind of level a level notice is about; the game only plays regular levels.</summary>
public enum SdkLevelType
{
    Regular,
}
