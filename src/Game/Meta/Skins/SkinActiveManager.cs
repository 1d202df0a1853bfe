using Engine;

/// <summary>Switches the character's skin models: the worn one, or a preview that is not saved.</summary>
public class SkinActiveManager : Behaviour
{
    public List<SkinActive> actives = [];

    protected override void OnEnable()
    {
        if (actives.Count > 0)
            Set();
    }

    protected override void OnStart()
    {
        actives.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).GameObject.GetComponent<SkinActive>() is { } model)
                actives.Add(model);
        }
        Set();
    }

    /// <summary>Shows the worn skin.</summary>
    public void Set() => Show(SkinKeys.Worn);

    /// <summary>Shows <paramref name="skinName"/> without saving it.</summary>
    public void Show(string skinName)
    {
        foreach (var model in actives)
        {
            if (model.Alive())
                model.Set(skinName);
        }
    }
}
