using System.Collections;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;

namespace Zavrin.SessionalEvent;

/// <summary>The stands' lights: one at a time, drawn at random, for one to three seconds.</summary>
public sealed class SessionalEventLight : Behaviour
{
    public List<GameObject> objectLights = [];

    protected override void OnEnable() => StartRoutine(Blink());

    private IEnumerator Blink()
    {
        while (true)
        {
            var seconds = Utils.RandomInteger(3) + 1;
            foreach (var light in objectLights)
                light.SetActive(false);
            if (objectLights.Count > 0)
                objectLights[Utils.RandomInteger(objectLights.Count)].SetActive(true);
            yield return new WaitForSeconds(seconds);
        }
    }
}
