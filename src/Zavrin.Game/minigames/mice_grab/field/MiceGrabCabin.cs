using Zavrin.Engine.Core;

namespace Zavrin.MiniGame.MiceGrab;

/// <summary>The crane's cabin: up to three bags fill it as the sentence grows.</summary>
public class MiceGrabCabin : Behaviour
{
    public List<GameObject> listBag = [];

    /// <summary>Shows the bags for the part of the sentence collected (0 to 1); bags are only shown here.</summary>
    public void SetActiveBag(double progress)
    {
        if (progress > 0 && progress <= 0.5)
            Show(0);
        if (progress > 0.5)
            Show(1);
        if (progress >= 0.9)
            Show(2);
    }

    private void Show(int index)
    {
        if (index < listBag.Count)
            listBag[index].SetActive(true);
    }

    public void ResetBag()
    {
        foreach (var bag in listBag)
            bag.SetActive(false);
    }
}
