/*
 * Builds a simple map screen: a card with two labels over a full-screen backdrop. The labels start
 * blank and are handed to the MapStandIn component, which holds the references to them; the
 * scene-switch overlay comes on its own canvas.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>The map scene's stand-in: the route's name on a backdrop, and the scene-switch overlay.</summary>
public static class MapStandInBuilder
{
    public static void Build(Scene scene)
    {
        var canvas = UICanvas.Create("MapCanvas");
        UIParts.Cover("Backdrop", canvas.Transform, Palette.Brand);
        var card = UIParts.Panel("RouteCard", canvas.Transform, Palette.Panel, UIParts.Centre, Vector2.Zero, new Vector2(860f, 420f));
        var route = UIParts.Label("RouteName", card.Transform, "", 110f, Palette.Text, UIParts.Top, new Vector2(0f, -50f), new Vector2(800f, 170f));
        var next = UIParts.Label("NextLevel", card.Transform, "", 60f, Palette.Text, UIParts.Bottom, new Vector2(0f, 60f), new Vector2(800f, 110f));

        var standIn = new GameObject("MapStandIn").AddComponent<MapStandIn>();
        standIn.routeName = route;
        standIn.nextLevel = next;

        // The overlay's canvas has sort order 100, so it is drawn above MapCanvas whatever order
        // the two are built in.
        OverlayBuilder.Build();
    }
}
