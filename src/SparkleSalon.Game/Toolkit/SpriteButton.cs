namespace SparkleSalon.Game.Toolkit;

/// <summary>
/// Makes a sprite or a UI image a button: tinted (and optionally showing another sprite) while pressed,
/// calling its click listeners when clicked. A press swells it and pops at once (<see cref="PressFeel"/>).
/// </summary>
public sealed class SpriteButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public Color onPress = Color.White;
    public Color onRelease = Color.White;
    public bool SpriteHovers;
    public Sprite? onPressSprite;
    public BindingList onClick = [];
    public SpriteRenderer? _spriteRenderer;
    public Image? _image;
    public Sprite? _normalSprite;
    public RendererMode _mode;

    protected override void Start() => FindTarget();

    // A press can come in the very frame the button appears, before its start step: find the target then.
    void FindTarget()
    {
        if (Owner.GetComponent<SpriteRenderer>() is { } renderer)
        {
            _spriteRenderer = renderer;
            _mode = RendererMode.SpriteRenderer;
            _normalSprite = renderer.Sprite;
            return;
        }
        _image = Owner.GetComponent<Image>();
        _mode = RendererMode.Image;
        _normalSprite = _image?.Sprite;
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (_spriteRenderer is null && _image is null) FindTarget();
        Tint(onPress);
        if (SpriteHovers) Show(onPressSprite);
        PressFeel.Press(this);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (_spriteRenderer is null && _image is null) FindTarget();
        Tint(onRelease);
        if (SpriteHovers) Show(_normalSprite);
        PressFeel.Release(this);
    }

    // Hidden while held, it hears no release: it comes back at its own size.
    protected override void OnDisable() => PressFeel.Release(this);

    public void OnPointerClick(PointerEvent pointer) => onClick.Invoke();

    public void TestClick() => Log.Info($"{Owner.Name} is Showing Click Debug", this);

    void Tint(Color colour)
    {
        if (_mode == RendererMode.SpriteRenderer) _spriteRenderer!.Color = colour;
        else _image!.Color = colour;
    }

    void Show(Sprite? sprite)
    {
        if (_mode == RendererMode.SpriteRenderer) _spriteRenderer!.Sprite = sprite;
        else _image!.Sprite = sprite;
    }
}
