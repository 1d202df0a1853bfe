using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Engine.Cameras;

/// <summary>
/// The cameras of a host. After the late hooks of each frame it moves the live virtual cameras,
/// lets each <see cref="CameraBrain"/> place its camera, applies the impulse shake to the main
/// camera and then runs the visibility pass that sets <see cref="Renderer.IsVisible"/>.
/// </summary>
public sealed class CameraSystem : EngineModule, IComponentList<Camera>, IComponentList<VirtualCamera>, IComponentList<CameraBrain>
{
    /// <summary>Runs after other after-late work, so it sees the game's final camera moves.</summary>
    public const int PhaseOrder = 1000;

    private readonly List<Camera> _cameras = [];
    private readonly List<VirtualCamera> _virtualCameras = [];
    private readonly List<CameraBrain> _brains = [];
    private readonly List<CameraImpulse> _impulses = [];
    private readonly List<Camera> _search = [];
    private readonly List<(Renderer Renderer, bool Visible)> _visibilityChanges = [];

    /// <summary>Cameras in the order they were enabled; the host draws the enabled ones by <see cref="Camera.Depth"/>.</summary>
    public ReadOnlySpan<Camera> Cameras => CollectionsMarshal.AsSpan(_cameras);

    public ReadOnlySpan<VirtualCamera> VirtualCameras => CollectionsMarshal.AsSpan(_virtualCameras);

    public Camera? Main => EnabledMain() ?? UncreatedMain();

    /// <summary>The sum of the running impulses, as the main camera gets it.</summary>
    public Vector3 ShakeOffset { get; private set; }

    protected override void Attach(EngineHost host) => host.AddPhaseHandler(FramePhase.AfterLate, PhaseOrder, Update);

    /// <summary>The live virtual camera of highest priority; on a tie the one enabled last.</summary>
    public VirtualCamera? BestVirtualCamera()
    {
        VirtualCamera? best = null;
        foreach (var v in _virtualCameras)
        {
            if (!v.IsLive)
                continue;
            if (best is null || v.Priority > best.Priority || (v.Priority == best.Priority && v.ActivationStamp > best.ActivationStamp))
                best = v;
        }
        return best;
    }

    void IComponentList<Camera>.Add(Camera camera)
    {
        if (!_cameras.Contains(camera))
            _cameras.Add(camera);
    }

    void IComponentList<Camera>.Remove(Camera camera) => _cameras.Remove(camera);

    void IComponentList<VirtualCamera>.Add(VirtualCamera camera) => _virtualCameras.Add(camera);

    void IComponentList<VirtualCamera>.Remove(VirtualCamera camera) => _virtualCameras.Remove(camera);

    void IComponentList<CameraBrain>.Add(CameraBrain brain) => _brains.Add(brain);

    void IComponentList<CameraBrain>.Remove(CameraBrain brain) => _brains.Remove(brain);

    internal void AddImpulse(CameraImpulse impulse) => _impulses.Add(impulse);

    private Camera? EnabledMain()
    {
        for (var i = 0; i < _cameras.Count; i++)
        {
            if (_cameras[i].IsMain && _cameras[i].IsActiveAndEnabled)
                return _cameras[i];
        }
        return null;
    }

    /// <summary>A main camera whose object is built but whose hooks have not run yet (creation hooks earlier in the same load ask for it).</summary>
    private Camera? UncreatedMain()
    {
        _search.Clear();
        Host.Scenes.CollectComponents(_search, includeInactive: false);
        Camera? found = null;
        foreach (var c in _search)
        {
            if (c.IsMain && c.Enabled && c.IsAlive)
            {
                found = c;
                break;
            }
        }
        _search.Clear();
        return found;
    }

    private void Update()
    {
        var clock = Host.Clock;
        foreach (var v in _virtualCameras)
        {
            if (v.IsLive)
                v.UpdateState(clock.DeltaTime);
        }
        var best = BestVirtualCamera();
        foreach (var brain in _brains)
        {
            if (brain.IsActiveAndEnabled)
                brain.UpdateCamera(best, clock.DeltaTime, clock.UnscaledDeltaTime);
        }
        UpdateShake(clock.DeltaTime);
        UpdateVisibility();
    }

    private void UpdateShake(float deltaTime)
    {
        var offset = Vector3.Zero;
        for (var i = _impulses.Count - 1; i >= 0; i--)
        {
            var impulse = _impulses[i];
            impulse.Elapsed += deltaTime;
            if (impulse.Finished)
            {
                _impulses.RemoveAt(i);
                continue;
            }
            _impulses[i] = impulse;
            offset += impulse.Offset;
        }
        ShakeOffset = offset;
        // Only enabled cameras take the shake: no need to search the scenes for one not created yet.
        var main = EnabledMain();
        foreach (var c in _cameras)
            c.ShakeOffset = c == main ? offset : Vector3.Zero;
    }

    private void UpdateVisibility()
    {
        if (!Host.TryGetModule<RenderWorld>(out var world) || world is null)
            return;
        foreach (var c in _cameras)
            c.RefreshFramePlanes();
        foreach (var r in world.Renderers)
        {
            var visible = false;
            if (r.IsAlive)
            {
                var bounds = r.Bounds;
                var layer = r.GameObject.Layer;
                foreach (var c in _cameras)
                {
                    if (c.IsActiveAndEnabled && c.CullingMask.Contains(layer) && Camera.BoxInside(c.FramePlanes, bounds))
                    {
                        visible = true;
                        break;
                    }
                }
            }
            if (visible != r.IsVisible)
                _visibilityChanges.Add((r, visible));
        }
        // Handlers may switch objects on or off, which edits the renderer list: tell them after the pass.
        foreach (var (r, visible) in _visibilityChanges)
        {
            if (!visible || r.IsActiveAndEnabled)
                r.SetVisible(visible);
        }
        _visibilityChanges.Clear();
    }
}
