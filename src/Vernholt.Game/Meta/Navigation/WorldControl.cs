namespace Vernholt.Game;

/// <summary>
/// Something in the world that is clicked like a button: pressed and released with the pointer over it.
/// </summary>
public abstract class WorldControl : Component, IChecked
{
    public AudioSource? clickSound;

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    /// <summary>Whether a click would do anything now.</summary>
    public abstract bool IsUsable { get; }

    public virtual void Check(ContentCheck check) => MetaWorldCamera.RequirePressableAtRest(check, Owner);

    protected void Click()
    {
        if (IsUsable)
        {
            clickSound?.Play();
            OnClick();
        }
    }

    protected abstract void OnClick();

    protected override void OnPointerEnter() => IsHovered = true;

    protected override void OnPointerExit() => IsHovered = false;

    protected override void OnPointerDown() => IsHovered = IsPressed = true;

    protected override void OnPointerUp()
    {
        IsPressed = false;
        if (IsHovered)
        {
            Click();
        }
    }

    protected override void OnDisable() => IsHovered = IsPressed = false;
}
