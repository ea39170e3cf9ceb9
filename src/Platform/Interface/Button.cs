using System.Numerics;
using ForgeArena.Platform.Audio;

namespace ForgeArena.Platform.Interface;

/// <summary>
/// Makes its call when pressed: the pointer goes down on the button and comes up on it again (sliding off before
/// lifting cancels the press). A call is bound with an id that names what it does, by which code that presses buttons
/// as a person would (the built-in player) finds the button; or, as the scenes' data does, as a public method of a
/// component by its name, taking no argument or one int.
/// </summary>
/// <remarks>
/// An unpressable button still takes the press away from the world but calls nothing, and is drawn dimmed and greyed
/// with everything on it. Hover (desktop) lightens it, a press darkens and shrinks it a little, easing over
/// <see cref="FeedbackTime"/>.
/// </remarks>
public sealed class Button : Component, IPointerTarget
{
    public Color4 HoverTint = new(1.08f, 1.08f, 1.08f);
    public Color4 PressedTint = new(0.8f, 0.8f, 0.8f);
    public Color4 DisabledTint = new(0.78f, 0.78f, 0.78f, 0.75f);
    public float DisabledDesaturation = 0.85f;
    public float PressedScale = 0.94f;
    public float FeedbackTime = 0.06f;

    /// <summary>Heard at a press; when unset, the audio system's interface press sound.</summary>
    public SoundClip? PressSound;

    /// <summary>Heard when the pointer comes onto the button; when unset, the audio system's interface hover sound.</summary>
    public SoundClip? HoverSound;

    private ButtonCall? _call;
    private InterfaceRect? _rect;
    private bool _interactable = true;
    private bool _held;
    private bool _hovered;
    private Color4 _tint = Color4.White;
    private float _scale = 1f;
    private float _desaturation;
    private float _appliedScale = 1f;

    public InterfaceRect Rect => _rect ??= InterfaceRect.On(Object);

    /// <summary>When false the button calls nothing and looks dimmed; a press that is under way is dropped.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value)
                _held = false;
        }
    }

    /// <summary>The pointer went down on the button and is still on it.</summary>
    public bool IsPressed => _held && IsPointerInside;

    /// <summary>Desktop: the pointer rests over the button with no press under way.</summary>
    public bool IsHovered
    {
        get => _hovered;
        internal set
        {
            if (value && !_hovered && _interactable && (HoverSound ?? Engine.Audio.InterfaceHover) is { } sound)
                Engine.Audio.Play(sound);
            _hovered = value;
        }
    }

    internal bool IsPointerInside { get; private set; }

    /// <summary>The component the call acts on, when it acts on one.</summary>
    public Component? Target => _call?.Target;

    /// <summary>What the press does: the id it was bound with, or the method's name.</summary>
    public string? Id => _call?.Id;

    /// <summary>The int the call receives, or null for a call without one.</summary>
    public int? Argument => _call?.Argument;

    /// <summary>Binds a call, named by <paramref name="id"/>.</summary>
    public void OnPress(string id, Action call) => _call = ButtonCall.Of(id, call);

    /// <summary>Binds a call taking one int, made with <paramref name="argument"/>.</summary>
    public void OnPress(string id, Action<int> call, int argument) => _call = ButtonCall.Of(id, call, argument);

    /// <summary>Binds a public method without arguments; it is looked up now, once.</summary>
    public void SetCall(Component target, string methodName) => _call = ButtonCall.Resolve(target, methodName, null);

    /// <summary>Binds a public method taking one int, called with <paramref name="argument"/>.</summary>
    public void SetCall(Component target, string methodName, int argument) =>
        _call = ButtonCall.Resolve(target, methodName, argument);

    public void ClearCall() => _call = null;

    /// <summary>Bound to a call whose component, if it has one, is still there.</summary>
    public bool IsBound => _call != null && (_call.Target is null || _call.Target.IsPresent());

    /// <summary>Presses the button as a click would; false when it is unpressable, hidden or bound to nothing
    /// present.</summary>
    public bool Press()
    {
        if (!_interactable || !IsLiveAndEnabled || _call is not { } call || !IsBound)
            return false;
        if ((PressSound ?? Engine.Audio.InterfacePress) is { } sound)
            Engine.Audio.Play(sound);
        try
        {
            call.Invoke();
        }
        catch (Exception ex)
        {
            Engine.ReportException(ex, call.Target ?? this);
        }
        return true;
    }

    void IPointerTarget.PointerDown(Vector2 screenPoint)
    {
        _held = _interactable;
        IsPointerInside = true;
    }

    void IPointerTarget.PointerMove(Vector2 screenPoint) => IsPointerInside = ContainsUnpressed(screenPoint);

    void IPointerTarget.PointerUp(Vector2 screenPoint)
    {
        var click = _held && ContainsUnpressed(screenPoint);
        _held = false;
        IsPointerInside = false;
        if (click)
            Press();
    }

    void IPointerTarget.PointerCancel()
    {
        _held = false;
        IsPointerInside = false;
    }

    protected internal override void OnCreate() => _ = Rect;

    protected internal override void OnEnabled()
    {
        Rect.Button = this;
        Engine.Set<Button>().Add(this);
        InterfaceSystem.For(Engine);
    }

    protected internal override void OnDisabled()
    {
        if (Rect.Button == this)
            Rect.Button = null;
        Engine.Set<Button>().Remove(this);
        _held = false;
        IsPointerInside = false;
        IsHovered = false;
        _tint = Color4.White;
        _scale = 1f;
        _desaturation = 0f;
    }

    internal void UpdateFeedback(float seconds)
    {
        Color4 tint;
        var scale = 1f;
        var desaturation = 0f;
        if (!_interactable)
        {
            tint = DisabledTint;
            desaturation = DisabledDesaturation;
        }
        else if (IsPressed)
        {
            tint = PressedTint;
            scale = PressedScale;
        }
        else
        {
            tint = IsHovered ? HoverTint : Color4.White;
        }

        var t = FeedbackTime <= 0f ? 1f : 1f - MathF.Exp(-seconds / FeedbackTime);
        _tint = Color4.Lerp(_tint, tint, t);
        _scale += (scale - _scale) * t;
        _desaturation += (desaturation - _desaturation) * t;
    }

    internal InterfaceLook ApplyFeedback(in InterfaceLook look, Vector2 center)
    {
        _appliedScale = _scale;
        var result = look.Tinted(_tint, _desaturation);
        return _scale == 1f ? result : result.ScaledAbout(center, new Vector2(_scale, _scale));
    }

    // The press feedback shrinks the drawing; whether the pointer is on the button is judged on its full size.
    private bool ContainsUnpressed(Vector2 screenPoint)
    {
        var rect = Rect.DrawRect;
        return _appliedScale > 0f && rect.ScaledAbout(rect.Center, 1f / _appliedScale).Contains(screenPoint);
    }
}
