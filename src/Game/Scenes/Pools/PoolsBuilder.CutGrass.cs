/*
 * Passes each cut-grass template that CutGrass builds to CuttedGrassBuilder.
 */
using Engine;

public static partial class PoolsBuilder
{
    static partial void AddCutGrassItem(GameObject template) => CuttedGrassBuilder.AddTo(template);
}
