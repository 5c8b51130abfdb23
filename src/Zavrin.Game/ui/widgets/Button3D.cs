using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Core;

namespace Commons.Scripts.Utilities
{
    /// <summary>
    /// A 3D object in the world that clicks on a tap: a press and release on its collider that moved at most
    /// 10 screen units, not under the interface, while it is interactable. Hovering and leaving are reported too.
    /// </summary>
    public sealed class Button3D : Behaviour, IPointer3DHandler
    {
        /// <summary>The farthest a tap may drift between press and release, in screen units.</summary>
        public const float TapSlop = 10;

        public bool isAllowPointerOverUIElement;
        public UIEvent onClick = new();
        public UIEvent onOver = new();
        public UIEvent onExit = new();
        private bool _isOverButton;
        private Vector3 _lastPointerDown;

        public bool interactable { get; set; } = true;

        public bool IsOverButton => _isOverButton;

        // The picker runs only once something listens to it.
        protected override void OnEnable() => _ = PointerPicker.Current;

        public void ResetData() => _isOverButton = false;

        public void OnPointerDown3D(Vector2 screenPosition) => _lastPointerDown = new Vector3(screenPosition, 0);

        public void OnPointerUp3D(Vector2 screenPosition)
        {
            if (Vector3.Distance(new Vector3(screenPosition, 0), _lastPointerDown) > TapSlop || Utils.IsPointerOverUIElement() || !interactable)
                return;
            onClick.Invoke();
        }

        public void OnPointerOver3D()
        {
            if (!interactable)
                return;
            onOver.Invoke();
            _isOverButton = true;
        }

        public void OnPointerExit3D()
        {
            onExit.Invoke();
            _isOverButton = false;
        }
    }

    /// <summary>Colours a 3D button's background: by hover, by its state, or as a grey between black and white.</summary>
    public sealed class ColorButton3D : Behaviour
    {
        public MeshRenderer? meshRenderer;
        public Color colorOver = new(1f, 0.85f, 0.3f);
        public Color colorBlack = new(0.25f, 0.25f, 0.25f);
        public Color colorWhite = Color.White;

        public Color CurrentColor => meshRenderer?.Material.Color ?? Color.Clear;

        public void OnOver() => SetColor(colorOver);

        public void OnExit() => SetColor(colorWhite);

        public void SetWhite() => SetColor(colorWhite);

        public void SetBlack() => SetColor(colorBlack);

        public void SetColorByValue(float v) => SetColor(ConvertToColor(v));

        /// <summary>The grey at <paramref name="v"/> (0 to 1) between the black and the white colour's red parts.</summary>
        public Color ConvertToColor(float v)
        {
            var g = colorBlack.R + Math.Clamp(v, 0, 1) * (colorWhite.R - colorBlack.R);
            return new Color(g, g, g, 1);
        }

        /// <summary>
        /// The button is interactable while this object stands in front of <paramref name="originCoordinate"/>
        /// (its z below it); its colour then says hovered, free or blocked.
        /// </summary>
        public void UpdateState(Button3D btn, float originCoordinate)
        {
            btn.interactable = Transform.Position.Z < originCoordinate;
            SetColor(!btn.interactable ? colorBlack : btn.IsOverButton ? colorOver : colorWhite);
        }

        // The engine's materials have no emission of their own: the main colour is the whole look.
        private void SetColor(Color color)
        {
            if (meshRenderer is not null)
                meshRenderer.Material.Color = color;
        }
    }
}
