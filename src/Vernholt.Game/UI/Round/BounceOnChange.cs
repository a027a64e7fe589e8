/*
 * Compares the text with the last one seen late in each frame, and on a difference jumps to the
 * swollen scale and tweens back to one.
 */
namespace Vernholt.Game;

/// <summary>Gives the label of its object a little bounce whenever its text changes.</summary>
public sealed class BounceOnChange : Component
{
    public float swell = 1.25f;
    public float seconds = 0.35f;

    private Label label = null!;
    private string shown = "";

    protected override void OnEnable()
    {
        label = Get<Label>()!;
        shown = label.Text;
    }

    protected override void OnLateFrame()
    {
        if (label.Text != shown)
        {
            shown = label.Text;
            // A bounce still running would fight the new one over the scale.
            Tween.StopAll(Transform);
            Transform.LocalScale = new Vector3(swell);
            Tween.Scale(Transform, Vector3.One, seconds).WithEase(Ease.OutBack);
        }
    }
}
