namespace SpareSavers;

/// <summary>The base of the spare savers; it declares nothing.</summary>
public abstract class GMData<T>
{
}
