using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>An obstacle on the land, holding its record; a record in progress starts its countdown through <see cref="OnChangeToProgress"/>.</summary>
public sealed class ObstaclesItem : Behaviour
{
    private ObjectOnLandModel? _data;

    public ObjectOnLandModel? Data => _data;

    public Action<ObstaclesItem>? OnChangeToProgress { get; set; }

    public void SetData(ObjectOnLandModel record)
    {
        _data = record;
        if (record.IsProgress() && record.Expire >= 0)
            OnChangeToProgress?.Invoke(this);
    }
}
