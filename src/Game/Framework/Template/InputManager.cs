using System.Numerics;
using Engine;

namespace Core.Manager;

/// <summary>Three pointer events that on-screen controls raise with their axis values.</summary>
public class InputManager : Singleton<InputManager>
{
    public EventList<Vector2> onPointerClick = new();
    public EventList<Vector2> onPointerDown = new();
    public EventList<Vector2> onPointerUp = new();

    protected override void OnAwake() => GameManager.InputManager = Instance;
}
