using System.Collections;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// Creates customers once the showroom holds a ramp: the first 7 to 11 s later, then one every 8
/// to 12 s (whole seconds, game time). Each customer picks its ramp itself.
/// </summary>
public sealed class AIManager : Component
{
    public GameObject[] AI_people = Array.Empty<GameObject>();
    public Transform[] SpawnPoints = Array.Empty<Transform>();
    public GameObject? tempAI;

    protected override void Start() => StartCoroutine(AiCall());

    private IEnumerator AiCall()
    {
        while (true)
        {
            var manager = ActiveManager.Get();
            if (!manager.IsAlive() || manager.ramps.Count == 0)
            {
                yield return null;
                continue;
            }
            yield return new WaitForSeconds(Rand.Range(CustomerTuning.SpawnWaitMin, CustomerTuning.SpawnWaitMaxExclusive));
            InstantiateAI();
            yield return new WaitForSeconds(CustomerTuning.AfterSpawnSeconds);
        }
    }

    public void InstantiateAI()
    {
        var point = SpawnPoints[Rand.Range(0, SpawnPoints.Length)];
        var template = AI_people[Rand.Range(0, AI_people.Length)];
        tempAI = World.Instantiate(template, point.position, template.transform.rotation);
    }
}
