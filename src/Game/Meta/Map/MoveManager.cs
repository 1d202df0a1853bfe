using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;

/// <summary>
/// The map scene's driver: picks the route of the level just finished, draws its line, raises the
/// pointer over its end, drives the truck from target to target and then returns to the play scene.
/// </summary>
public partial class MoveManager : Behaviour
{
    private const float PointerRise = 0.2f;
    private const float HideDelay = 0.5f;

    public List<MoveFoward> moveFowards = [];
    public MoveFoward? m;
    public int current;
    public Transform? truck;
    public float moveSpeed = 6f;
    public float rotateDur = 0.3f;
    public Transform? mapCharacter;
    public Transform? missionTarget;
    public LineRenderer? line;
    public float lineHeight = 0.3f;
    public float radius = 0.5f;
    public float num = 8f;
    public float dis = 0.6f;
    public float lineSpeed = 12f;
    public GameObject? pointer;
    public float wait = 0.5f;

    [NonSerialized] private readonly List<Vector3> _points = [];

    /// <summary>The route after a win of <paramref name="savedLevel"/> levels, of <paramref name="routes"/>: the first for levels 0 and 1.</summary>
    public static int RouteIndex(int savedLevel, int routes) => Math.Max(savedLevel - 1, 0) % routes;

    /// <summary>Drives to the next target, or leaves the map once every target is reached.</summary>
    public void Move()
    {
        var route = m;
        if (route is null || current >= route.targets.Count || truck is null)
        {
            BackToPlay();
            return;
        }
        var target = route.targets[current].Position;
        var distance = Vector3.Distance(truck.Position, target);
        truck.TweenRotate(new Vector3(0f, Heading(truck.Position, target), 0f), rotateDur);
        truck.TweenMove(target, moveSpeed > 0f ? distance / moveSpeed : 0f).SetEase(Ease.Linear).OnComplete(() =>
        {
            current++;
            Move();
        });
    }

    protected override void OnStart()
    {
        Time.TargetFrameRate = GManager.TargetFrameRate;
        // A map without routes has nothing to show: straight back to play.
        if (moveFowards.Count == 0)
        {
            BackToPlay();
            return;
        }
        m = moveFowards[RouteIndex(PlayerData.intData[GManager.LevelKey, 0], moveFowards.Count)];
        m.onStart.Invoke();
        PlaceFigures(m);
        ClearLine();
        this.Wait(wait, DrawLine);
    }

    private void PlaceFigures(MoveFoward route)
    {
        var start = route.Transform.Position;
        if (truck is not null)
        {
            truck.Position = start;
            if (route.targets.Count > 0)
                truck.EulerAngles = new Vector3(0f, Heading(start, route.targets[0].Position), 0f);
        }
        var next = route.targets.Count > 0 ? route.targets[^1].GameObject.GetComponent<MoveFoward>() : null;
        if (mapCharacter is not null && route.chara is not null)
        {
            mapCharacter.Position = route.chara.Position;
            Face(mapCharacter, start);
            mapCharacter.GameObject.GetComponentInChildren<MapHeartPart>()?.Set();
        }
        if (missionTarget is not null && next?.chara is not null)
        {
            missionTarget.Position = next.chara.Position;
            if (truck is not null)
                Face(missionTarget, truck.Position);
            missionTarget.GameObject.GetComponentInChildren<MapHeartPart>()?.Set();
        }
    }

    /// <summary>The yaw that looks from <paramref name="from"/> to <paramref name="to"/> on the ground, left as well as right.</summary>
    private static float Heading(Vector3 from, Vector3 to) => Extension.DirToAngleXZ(to - from);

    private static void Face(Transform figure, Vector3 towards)
    {
        var flat = (towards - figure.Position) with { Y = 0f };
        if (flat.LengthSquared() > 1e-10f)
            figure.LookAt(figure.Position + flat);
    }

    private static void BackToPlay()
    {
        if (SceneSwtich.instance.Alive())
            SceneSwtich.instance.SwitchScene(SceneCatalog.Main);
        else
            SceneLoader.Load(SceneCatalog.Main);
    }
}
