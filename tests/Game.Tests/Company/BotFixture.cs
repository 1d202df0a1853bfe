using System.Numerics;
using _0._1._6;
using Engine;
using Engine.Physics;

namespace Game.Tests.Company;

/// <summary>
/// A bare company floor for carriers and bots: pools, the live stats, a money converter on the
/// "Machine" layer with a drop point in front of it, work points far off, and bots made from the
/// real template. Bots have no navigation here: a test moves them by hand.
/// </summary>
internal sealed class BotFixture
{
    public static readonly Vector3 DropAt = new(0f, 0f, -3f);

    public BotFixture(int bots, int works = 1, int capacity = 2)
    {
        CompanyLayers.Define();
        Pooler = CompanyFixture.Pools();
        var stats = new GameObject("Upgrades");
        stats.SetActive(false);
        Upgrade = stats.AddComponent<CompanyUpgrade>();
        Upgrade.botCapacity = capacity;
        Upgrade.playerCapacity = capacity;
        Upgrade.botPickupSpeed = Upgrade.playerPickupSpeed = 0.05f;
        stats.SetActive(true);

        Converter = CompanyFixture.Machine<CompanyToMoney>(new Vector2(1f, 1f), 0.1f, 0.1f);
        Converter.GameObject.Layer = CompanyLayers.Machine;
        Converter.GameObject.AddComponent<BoxCollider>().Size = new Vector3(3f, 2f, 3f);
        CompanyFixture.Start(Converter);

        Drop = Point<Drop>("Drop", DropAt);
        for (var i = 0; i < works; i++)
            Works.Add(Point<Work>("Work" + i, new Vector3(20f + 5f * i, 0f, 20f)));

        var managerObject = new GameObject("BotManager");
        managerObject.SetActive(false);
        Manager = managerObject.AddComponent<BotManager>();
        Manager.jobs = [.. Works];
        Manager.drops = [Drop];
        var shelf = new GameObject("shelf");
        shelf.SetActive(false);
        Manager.bot = CompanyCarriersBuilder.BotTemplate(shelf.Transform);
        Manager.botParent = new GameObject("Bots").Transform;
        for (var i = 0; i < bots; i++)
        {
            var bot = EngineObject.Instantiate(Manager.bot, Manager.botParent);
            bot.Transform.Position = new Vector3(-20f - 3f * i, 0f, 0f);
            Manager.bots.Add(bot);
        }
    }

    public Pooler Pooler { get; }

    public CompanyUpgrade Upgrade { get; }

    public CompanyToMoney Converter { get; }

    public Drop Drop { get; }

    public List<Work> Works { get; } = [];

    public BotManager Manager { get; }

    public void StartManager() => Manager.GameObject.SetActive(true);

    /// <summary>Stacked items of <typeparamref name="T"/> from its pool on a stack point at <paramref name="at"/>.</summary>
    public List<T> Stacked<T>(int pool, int count, Vector3 at, float offset = 0.3f) where T : MachineOutput
    {
        var point = new GameObject("Stack").Transform;
        point.Position = at;
        var items = new List<T>();
        for (var i = 0; i < count; i++)
        {
            var item = Pooler.GetFromPooled(pool, at + new Vector3(0f, offset * i, 0f), point).GetComponent<T>()!;
            item.stacked = true;
            items.Add(item);
        }
        return items;
    }

    private static T Point<T>(string name, Vector3 at) where T : Behaviour, new()
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var zone = go.AddComponent<BoxCollider>();
        zone.Size = new Vector3(1.6f, 2f, 1.6f);
        zone.Center = new Vector3(0f, 1f, 0f);
        zone.IsTrigger = true;
        return go.AddComponent<T>();
    }
}
