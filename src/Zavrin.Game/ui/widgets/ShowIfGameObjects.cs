/*
 * Switches a list of objects on or off as one, or leaves a single one of them on; while
 * HasGameObject is false the calls do nothing, whatever the list holds.
 */
using Zavrin.Engine.Core;

namespace Zavrin.Learning.CompleteSentence;

/// <summary>An optional list of objects shown and hidden together.</summary>
public sealed class ShowIfGameObjects
{
    public bool HasGameObject;
    public List<GameObject> GameObjects = [];

    public void SetActive(bool isActive)
    {
        if (!HasGameObject)
            return;
        foreach (var target in GameObjects)
            target.SetActive(isActive);
    }

    public void SetEnable() => SetActive(true);

    public void SetDisable() => SetActive(false);

    public void SetShowSingleAtIndex(int indexBackground)
    {
        if (!HasGameObject)
            return;
        // All go off first, so an index outside the list, such as -1, leaves none shown.
        SetActive(false);
        if (indexBackground >= 0 && indexBackground < GameObjects.Count)
            GameObjects[indexBackground].SetActive(true);
    }
}
