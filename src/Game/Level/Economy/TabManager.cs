using Engine;

/// <summary>A tabbed panel that slides in and out. Filled in with the upgrade pad and tabs; until then it only stands in the scene.</summary>
public class TabManager : Behaviour
{
}
