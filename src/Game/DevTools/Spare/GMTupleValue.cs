/*
 * Pairs a name with a value in public fields; without arguments the name is empty.
 */
namespace SpareSavers;

/// <summary>A named value.</summary>
[Serializable]
public class GMTupleValue<T>
{
    public string name = "";
    public T? value;

    public GMTupleValue()
    {
    }

    public GMTupleValue(string name, T value)
    {
        this.name = name;
        this.value = value;
    }
}
