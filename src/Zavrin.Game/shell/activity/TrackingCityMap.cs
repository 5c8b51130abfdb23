using System.Globalization;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>In the city scene: logs how long the city took to come after the player left the house.</summary>
public sealed class TrackingCityMap : Behaviour
{
    protected override void Start()
    {
        var activity = SaveDataUserActivity.Instance;
        activity.TrackingTime.GetEndAndClear(KeyAction.TIME_LOADING_CITY_FROM_MYHOUSE, DateTime.UtcNow,
            seconds => activity.AddActionCommon(KeyAction.TIME_LOADING_CITY_FROM_MYHOUSE, seconds.ToString(CultureInfo.InvariantCulture)));
    }
}
