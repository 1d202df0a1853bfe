using System.Numerics;

public partial class Outline
{
    public enum Mode
    {
        OutlineAll = 0,
        OutlineVisible = 1,
        OutlineHidden = 2,
        OutlineAndSilhouette = 3,
        SilhouetteOnly = 4,
    }

    /// <summary>The smoothed normals of one mesh, one per vertex in vertex order.</summary>
    [Serializable]
    public class ListVector3
    {
        public List<Vector3> data = [];
    }
}
