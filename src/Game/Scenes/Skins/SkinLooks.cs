/*
 * Builds the character's selectable appearances from one table of looks. Build makes a model per
 * look under a shared holder, tags each with its skin name through SkinActive, and returns the
 * SkinActiveManager on that holder so callers can switch between them. HatOn adds the head pieces
 * for one look. The skins view reads the same table for its cards, so the skin name is the key
 * that ties a card to its model.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

/// <summary>
/// The character's skins: each a shirt over the torso and something on the head, built as one
/// model per skin under the body; "normal" adds nothing to the figure as built.
/// </summary>
public static class SkinLooks
{
    /// <summary>
    /// Each value is drawn by a case in HatOn. None has no case there and adds no parts, and a new
    /// value would likewise draw nothing until it gets a case.
    /// </summary>
    public enum Hat { None, Cap, HardHat, TopHat, Crown, StrawHat, Beanie, Headband }

    /// <summary>
    /// Name must be unique, since models and cards are both matched by it. Style picks the card's
    /// column and badge colour, and Price is the number printed on the card, 0 included.
    /// </summary>
    public sealed record Look(string Name, Color Shirt, Hat Hat, Color HatColour, SkinUnlock.BuyStyle Style, int Price);

    /// <summary>
    /// Table order is card order. The view filters by Style and keeps the sequence, so the five
    /// UnlockMoney looks fill rows of 2, 2 and 1, and the other four fill two full rows.
    /// </summary>
    public static readonly IReadOnlyList<Look> All =
    [
        new(SkinKeys.DefaultSkin, CharacterBuilder.Shirt, Hat.None, CharacterBuilder.Hair, SkinUnlock.BuyStyle.UnlockMoney, 0),
        new("red", Color.FromHex("#E0453A"), Hat.Cap, Color.FromHex("#B0231C"), SkinUnlock.BuyStyle.UnlockMoney, 300),
        new("green", Color.FromHex("#3FAE4F"), Hat.Headband, Color.White, SkinUnlock.BuyStyle.UnlockMoney, 600),
        new("orange", Color.FromHex("#F28C28"), Hat.HardHat, Color.FromHex("#FFD23F"), SkinUnlock.BuyStyle.UnlockMoney, 900),
        new("pink", Color.FromHex("#F27BB5"), Hat.Beanie, Color.FromHex("#FFFFFF"), SkinUnlock.BuyStyle.UnlockMoney, 1200),
        new("purple", Color.FromHex("#7A4FD6"), Hat.Crown, Color.FromHex("#F5C542"), SkinUnlock.BuyStyle.Gem, 50),
        new("black", Color.FromHex("#2A2D34"), Hat.TopHat, Color.FromHex("#15161A"), SkinUnlock.BuyStyle.Gem, 80),
        new("cyan", Color.FromHex("#35C7D8"), Hat.Cap, Color.FromHex("#FFFFFF"), SkinUnlock.BuyStyle.Video, 0),
        new("yellow", Color.FromHex("#F5D13B"), Hat.StrawHat, Color.FromHex("#D9B26A"), SkinUnlock.BuyStyle.Video, 0),
    ];

    /// <summary>The skins collected step by step at the end of levels, in order: the money skins.</summary>
    public static readonly IReadOnlyList<string> Collection = ["red", "green", "orange", "pink"];

    /// <summary>Puts every skin model under the character's body; the switcher shows the worn one.</summary>
    public static SkinActiveManager Build(Transform body)
    {
        var holder = Shapes.Empty(body, "Skins", Vector3.Zero);
        var manager = holder.AddComponent<SkinActiveManager>();
        foreach (var look in All)
        {
            var model = Shapes.Empty(holder.Transform, look.Name, Vector3.Zero);
            model.AddComponent<SkinActive>().skinName = look.Name;
            // The default skin still gets a model and a SkinActive, so it can be chosen like the
            // others, but that model stays empty and the figure shows as built.
            if (look.Name != SkinKeys.DefaultSkin)
            {
                Shapes.Part(model.Transform, "Shirt", PrimitiveKind.Capsule, new Vector3(0f, 0.06f, 0f), new Vector3(0.68f, 0.45f, 0.54f), look.Shirt);
                HatOn(model.Transform, look.Hat, look.HatColour);
            }
            // Exactly one model starts active; otherwise all the shirts and hats would overlap on
            // the body until the manager first switches them.
            model.SetActive(look.Name == SkinKeys.DefaultSkin);
        }
        return manager;
    }

    /// <summary>
    /// Positions are relative to the model, which sits at the body's origin, so a change to the
    /// head's height means moving the parts in every case.
    /// </summary>
    private static void HatOn(Transform model, Hat hat, Color colour)
    {
        switch (hat)
        {
            case Hat.Cap:
                Shapes.Part(model, "Cap", PrimitiveKind.Sphere, new Vector3(0f, 1.0f, -0.02f), new Vector3(0.64f, 0.3f, 0.64f), colour);
                // The visor is centred 0.32 ahead of the dome on +Z, the side the character faces.
                Shapes.Part(model, "Visor", PrimitiveKind.Cube, new Vector3(0f, 0.98f, 0.3f), new Vector3(0.42f, 0.05f, 0.26f), colour);
                break;
            case Hat.HardHat:
                Shapes.Part(model, "Dome", PrimitiveKind.Sphere, new Vector3(0f, 1.0f, 0f), new Vector3(0.68f, 0.4f, 0.68f), colour);
                Shapes.Part(model, "Brim", PrimitiveKind.Cylinder, new Vector3(0f, 0.96f, 0f), new Vector3(0.82f, 0.03f, 0.82f), colour);
                break;
            case Hat.TopHat:
                Shapes.Part(model, "Brim", PrimitiveKind.Cylinder, new Vector3(0f, 1.06f, 0f), new Vector3(0.72f, 0.03f, 0.72f), colour);
                Shapes.Part(model, "Crown", PrimitiveKind.Cylinder, new Vector3(0f, 1.3f, 0f), new Vector3(0.44f, 0.24f, 0.44f), colour);
                break;
            case Hat.Crown:
                Shapes.Part(model, "Band", PrimitiveKind.Cylinder, new Vector3(0f, 1.14f, 0f), new Vector3(0.46f, 0.1f, 0.46f), colour);
                for (var i = 0; i < 5; i++)
                {
                    // Five points stand 72 degrees apart on a circle of radius 0.2. With sine on X
                    // and cosine on Z, point 0 is at the front (0, 0.2) and point 1 at about
                    // (0.19, 0.06).
                    var angle = i * MathF.Tau / 5f;
                    Shapes.Part(model, "Point" + i, PrimitiveKind.Sphere, new Vector3(0.2f * MathF.Sin(angle), 1.27f, 0.2f * MathF.Cos(angle)), new Vector3(0.1f), colour);
                }
                break;
            case Hat.StrawHat:
                Shapes.Part(model, "Brim", PrimitiveKind.Cylinder, new Vector3(0f, 1.04f, 0f), new Vector3(1.05f, 0.03f, 1.05f), colour);
                Shapes.Part(model, "Crown", PrimitiveKind.Cylinder, new Vector3(0f, 1.13f, 0f), new Vector3(0.5f, 0.12f, 0.5f), colour);
                break;
            case Hat.Beanie:
                Shapes.Part(model, "Beanie", PrimitiveKind.Sphere, new Vector3(0f, 0.98f, -0.02f), new Vector3(0.66f, 0.46f, 0.66f), colour);
                Shapes.Part(model, "Pompom", PrimitiveKind.Sphere, new Vector3(0f, 1.24f, 0f), new Vector3(0.18f), colour);
                break;
            case Hat.Headband:
                Shapes.Part(model, "Band", PrimitiveKind.Cylinder, new Vector3(0f, 0.92f, 0f), new Vector3(0.62f, 0.05f, 0.62f), colour);
                break;
        }
    }
}
