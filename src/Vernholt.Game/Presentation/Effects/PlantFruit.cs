namespace Vernholt.Game;

/// <summary>Shows or hides the fruit of a plant's model.</summary>
public sealed class PlantFruit : Component
{
    public Transform fruit = null!;

    public void SetState(bool showFruit) => fruit.Owner.SetActive(showFruit);
}
