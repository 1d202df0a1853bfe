using System.Numerics;
using Engine;

/// <summary>The settings of a brush that places items on the ground while a level is designed; play reads none of them.</summary>
public class ItemSpawner : Behaviour
{
    public Item? item;
    public int count = 1;
    public float brushSize = 1f;
    public LayerMask groundLayer = LayerMask.Everything;
    public Vector3 rotationOffset;
    public bool isRandomRotation;
    public bool xR;
    public bool yR;
    public bool zR;
    public Vector3 spawnOffset;
    public bool isAvailable;
    public SpawnerMode mode;

    public enum SpawnerMode
    {
        None = 0,
        Add = 1,
        Modify = 2,
        Remove = 3,
    }
}
