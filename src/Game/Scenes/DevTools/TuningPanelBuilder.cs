using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The developer's tuning panel of the play scene on its own canvas, hidden until its key is pressed
/// in a developer build: a scrolling list of the tuning rows, each a label and an entry field, and a reload button.
/// </summary>
public static class TuningPanelBuilder
{
    public static readonly Vector2 PanelSize = new(1000f, 1500f);
    private static readonly Vector2 RowSize = new(920f, 90f);
    private static readonly Color FieldBack = Color.FromHex("#EEF1F6");

    public static DataChanger Build(Transform canvas, StoreData data)
    {
        var panel = UIParts.Panel("TuningPanel", canvas, Palette.Panel, UIParts.Centre, Vector2.Zero, PanelSize);
        UIParts.Label("Title", panel.Transform, "Tuning", 70f, Palette.Text, UIParts.Top, new Vector2(0f, -20f), new Vector2(600f, 100f));
        UIParts.Button("Reload", panel.Transform, "Reload", Palette.Go, UIParts.TopRight, new Vector2(-30f, -20f), new Vector2(240f, 100f), static () => { });
        // The scraper table's dump, into the data folder's "Assets/0. TestH" when that folder exists.
        var dump = canvas.GameObject.AddComponent<Test1>();
        dump.data = data;
        UIParts.Button("Dump", panel.Transform, "Dump", Palette.PanelDark, UIParts.TopLeft, new Vector2(30f, -20f), new Vector2(200f, 100f), dump.GetData);

        var view = UIParts.Place("List", panel.Transform, UIParts.Top, new Vector2(0f, -140f), new Vector2(PanelSize.X - 40f, PanelSize.Y - 170f));
        view.GameObject.AddComponent<UIImage>().Color = Palette.Track;
        view.GameObject.AddComponent<UIRectMask>();
        var content = UIParts.Place("Content", view.Transform, UIParts.Top, Vector2.Zero, new Vector2(RowSize.X, 0f));
        foreach (var row in DataChanger.BuildRows(data))
            Row(content.Transform, row.Name["Change".Length..]);
        var scroll = view.GameObject.AddComponent<UIScrollView>();
        scroll.Content = content;
        scroll.Horizontal = false;

        // On the canvas, which stays active, so the key can bring the hidden panel up.
        var changer = canvas.GameObject.AddComponent<DataChanger>();
        changer.data = data;
        changer.parent = content;
        changer.panel = panel.GameObject;
        panel.Transform.Find("Reload")!.GameObject.GetComponent<UIButton>()!.OnClick.AddListener(changer.Reload);
        panel.GameObject.SetActive(false);
        return changer;
    }

    /// <summary>A row named by its label: the label first, the entry field second.</summary>
    private static void Row(Transform content, string name)
    {
        var row = UIParts.Place(name, content, UIParts.Top, Vector2.Zero, RowSize);
        UIParts.Label("Label", row.Transform, name, 36f, Palette.Text, new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(440f, 80f));
        var back = UIParts.Panel("Field", row.Transform, FieldBack, new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(440f, 76f));
        back.DropShadow = false;
        var field = back.GameObject.AddComponent<UIInputField>();
        field.TextComponent = UIParts.Label("Text", back.Transform, "", 38f, Palette.Text);
        field.CharacterLimit = 40;
    }
}
