using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>Marks the object that holds the friends screen's add-friend tutorial.</summary>
public sealed class TutorialFeatureAddFriend : Behaviour
{
}
