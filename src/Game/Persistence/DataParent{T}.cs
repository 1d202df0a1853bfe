/// <summary>Base of the savers: a hook that runs after every write with the key just written.</summary>
public class DataParent<T>
{
    public virtual void Set(string name)
    {
    }
}
