/*
 * Asks the animator's controller whether it has a parameter of that name.
 */
namespace Vernholt.Game;

public static class AnimatorExtensions
{
    public static bool ContainsParam(this Animator animator, string name) => animator.Controller.HasParameter(name);
}
