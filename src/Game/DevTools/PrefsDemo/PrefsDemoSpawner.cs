using System.Numerics;
using Engine;

/// <summary>Sends an enemy in from the far edge of the demo's field every <see cref="spawnRate"/> seconds.</summary>
public sealed class PrefsDemoSpawner : Behaviour
{
    public float spawnRate;
    public GameObject? enemy;

    private float _counter;

    protected override void OnStart() => _counter = spawnRate;

    protected override void OnFrame()
    {
        if (_counter <= 0f)
            Spawn();
        else
            _counter -= Time.DeltaTime;
    }

    public void Spawn()
    {
        var at = new Vector3(Rng.Range(-PrefsDemoController.X_LIMIT, PrefsDemoController.X_LIMIT), 0f, PrefsDemoBullet.FieldEnd);
        Instantiate(enemy!, at, Quaternion.Identity).SetActive(true);
        _counter = spawnRate;
    }
}
