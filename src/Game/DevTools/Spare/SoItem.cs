/*
 * Carries an item's settings in public fields and runs no logic; the arrays start empty, while
 * icon and item start null.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

/// <summary>An item description: its kind, icon, template, colours and animation.</summary>
public class SoItem
{
    public ItemType itemType;
    public string? icon;
    public Vector2 iconSize = new(100f, 100f);
    public GameObject? item;
    public ColorType colorType;
    public Material[] materials = [];
    /// <summary>
    /// Starts at 0 while materials is empty, so index 0 is out of range until materials is filled.
    /// </summary>
    public int materialIndex;
    public Color[] color = [];
    [ColorHtmlProperty] public Color[] hexColor = [];
    public string animationName = "";

    public enum ItemType
    {
        None = 0,
        Hair = 1,
        Glass = 2,
        Hand = 3,
    }

    public enum ColorType
    {
        ByMaterial = 0,
        ByMaterialIndex = 1,
        CustomColor = 2,
        Hexadecimal = 3,
    }
}
