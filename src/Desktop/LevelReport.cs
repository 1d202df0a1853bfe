using System.Numerics;
using System.Text.Json;
using Autoplay;
using Engine;
using Engine.Physics;
using Engine.Tweening;

namespace Desktop;

/// <summary>
/// The level's part of the state report, while a level is loaded: the game state, the saved won
/// levels, the wallet, the carried stack, which of the level's screens are open, the joystick's
/// reach, and on the ground (x, z) where the player, its saws, the nearest standing grass, the sell
/// area, the sell truck's body, the money pile and a free work-truck ride are.
/// </summary>
internal static class LevelReport
{
    public static void Write(Utf8JsonWriter json)
    {
        if (!GManager.instance.Alive() || !Player.instance.Alive())
            return;
        var gm = GManager.instance;
        var player = Player.instance!;
        json.WriteStartObject("level");
        json.WriteString("state", gm.gState.ToString());
        json.WriteNumber("won", PlayerData.intData[GManager.LevelKey, 0]);
        json.WriteNumber("money", gm.gameDatas.money);
        json.WriteNumber("gems", gm.gameDatas.gems);
        json.WriteNumber("stack", player.stacks?.stacks.Count ?? 0);
        json.WriteBoolean("full", gm.isFull);
        json.WriteNumber("reach", InputConroller.instance?.maxDistance ?? 0f);
        json.WriteBoolean("joystickReset", InputConroller.instance is { isReset: true });
        WritePanels(json, gm);

        WritePoint(json, "player", player.Transform.Position);
        WritePoint(json, "saws", GrassRoadPlayer.SawCentre());
        if (GrassRoadPlayer.NearestBlade(GrassRoadPlayer.SawCentre(), out var blade))
            WritePoint(json, "grass", blade);
        if (Sell.instance is { } sell)
            WritePoint(json, "sell", sell.Transform.Position);
        if (TrushCar.instance.Alive() && TrushCar.instance!.Transform.Find("Body")?.GetComponent<BoxCollider>() is { } body)
        {
            var box = body.Bounds;
            StateReport.WriteRect(json, "truck", box.Min.X, box.Min.Z, box.Max.X - box.Min.X, box.Max.Z - box.Min.Z);
        }
        if (MoneyStack.instance is { } pile)
        {
            WritePoint(json, "pile", pile.Transform.Position);
            json.WriteNumber("bills", pile.count + pile.onBezierMoves.Count);
        }
        if (WorkCarManager.instance is { } spot)
        {
            json.WriteBoolean("riding", spot.isUse);
            if (FreeRideParked(spot))
                WritePoint(json, "ride", GrassRoadPlayer.RideSpot());
        }
        json.WriteEndObject();
    }

    private static void WritePanels(Utf8JsonWriter json, GManager gm)
    {
        json.WriteStartArray("panels");
        if (gm.uIItems.startUI is { ActiveInHierarchy: true })
            json.WriteStringValue("start");
        if (gm.uIItems.gameUI is { ActiveInHierarchy: true })
            json.WriteStringValue("hud");
        if (gm.uIItems.winUI is { ActiveInHierarchy: true })
            json.WriteStringValue("win");
        if (SkinSceneLoader.instance is { } views)
        {
            if (views.others.Exists(static o => o.ActiveInHierarchy))
                json.WriteStringValue("skins");
            if (views.companyEnable.Count > 0 && views.companyEnable[0].ActiveInHierarchy)
                json.WriteStringValue("company");
        }
        if (SceneSwtich.instance is { GameObject.ActiveSelf: true })
            json.WriteStringValue("cover");
        json.WriteEndArray();
    }

    /// <summary>The spot has driven in and waits, and the very first ride, which is free, was never taken.</summary>
    private static bool FreeRideParked(WorkCarManager spot)
        => !spot.isUse && spot.GameObject.ActiveInHierarchy && !Tweens.IsTweening(spot.Transform)
            && PlayerData.intData[WorkCarManager.IsFirstKey, 0] == 0;

    private static void WritePoint(Utf8JsonWriter json, string name, Vector3 at) => WritePoint(json, name, new Vector2(at.X, at.Z));

    private static void WritePoint(Utf8JsonWriter json, string name, Vector2 at)
    {
        json.WriteStartArray(name);
        json.WriteNumberValue(MathF.Round(at.X, 2));
        json.WriteNumberValue(MathF.Round(at.Y, 2));
        json.WriteEndArray();
    }
}
