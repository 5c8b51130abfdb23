/*
 * Holds optional button references and exposes them through read-only properties, with no
 * listeners or state of its own; an unassigned button reads as null, so callers must check before
 * binding.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;

namespace Zavrin;

/// <summary>The buttons of an item-type tab bar (body parts, furniture kinds, other), for a presenter to bind.</summary>
public class InventoryTabItemView : Behaviour
{
    public Button? btnAll;
    public Button? btnHead;
    public Button? btnUpperBody;
    public Button? btnLowerBody;
    public Button? btnShoe;
    public Button? btnIndoorFurniture;
    public Button? btnOutdoorFurniture;
    public Button? btnDecoration;
    public Button? btnOther;

    public Button? BtnAll => btnAll;

    public Button? BtnHead => btnHead;

    public Button? BtnUpperBody => btnUpperBody;

    public Button? BtnLowerBody => btnLowerBody;

    /// <summary>
    /// Backed by btnShoe, the one property here whose name differs from its field.
    /// </summary>
    public Button? BtnFoot => btnShoe;

    public Button? BtnIndoorFurniture => btnIndoorFurniture;

    public Button? BtnOutdoorFurniture => btnOutdoorFurniture;

    public Button? BtnDecoration => btnDecoration;

    public Button? BtnOther => btnOther;
}
