using Zavrin.Engine.Core;

namespace Zavrin.Popups;

/// <summary>The base of popups that know their kind; the component initialises itself when created.</summary>
public abstract class Popup : Behaviour
{
    public PopupType PopupType { get; set; }

    public Action<object?>? OnShow { get; set; }

    public Action<object?>? OnHide { get; set; }

    protected override void Awake() => Initialize();

    public abstract void Initialize();
}
