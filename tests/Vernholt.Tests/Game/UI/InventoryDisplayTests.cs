/*
 * Checks the basket, the gem tray and the choice of power-ups by working them as a player does,
 * with pointer, clicks and keys. Garden sets up a round or the world outside it, and its Board and
 * Items give the state as text, in which a dot is an empty place. Time has to pass after most
 * gestures, because icons fly to their slots and are counted when they arrive.
 */
using static Vernholt.Game.GemSlot;
using static Vernholt.Game.HighlightState;

namespace Vernholt.Tests;

public class InventoryDisplayTests
{
    [Fact]
    public void ADraggedItemLightsItsTargetsAndIsNotCountedInItsSlot()
    {
        using var game = Garden.InRound("1 2 . 3", items: ["Shovel"]);
        // Together with the one from the set-up, the slot now holds three shovels, so the label
        // can tell 2 from 3 during the drag.
        game.Round.inventory.AddItemAtIndex(BoardDrawing.Definition("Shovel"), 0, Vector3.Zero, false, false);
        game.Round.inventory.AddItemAtIndex(BoardDrawing.Definition("Shovel"), 0, Vector3.Zero, false, false);
        var label = game.Basket.uiItemSlots[0].countLabel;
        game.Step();

        game.MovePointer(Garden.PointOf(game.Basket, 0));
        game.Press();
        // The pointer crosses the first piece before it rests on the second. The first must then
        // drop from hover back to being a valid target, and the empty place between the pieces
        // stays as it was.
        game.MovePointer(game.PointOf((0, 0)));
        game.MovePointer(game.PointOf((1, 0)));
        Assert.Equal(
            [ValidTarget, InventoryDragHover, Default, ValidTarget],
            Enumerable.Range(0, 4).Select(x => game.PieceAt((x, 0)).CurrentState));
        Assert.Equal(("2", true), (label.Text, game.Basket.descriptionRoot!.IsActive));

        UI_InventoryDisplay.ForceReleaseDraggedItem();
        game.Run(1);
        // A forced release puts the item back instead of using it: the count is 3 again and the
        // board has not changed.
        Assert.Equal(("3", "1 2 . 3"), (label.Text, game.Board));
        Assert.Equal(Default, game.PieceAt((3, 0)).CurrentState);
        Assert.Single(Scenes.FindAll<UI_InventoryItemDisplay>());
    }

    [Fact]
    public void TheTrayCountsEveryGemAndShowsASpentKindFaintlyWithNone()
    {
        using var game = Garden.InWorld();
        var gems = GardenGame.Instance.metaInventory;
        game.Give(Blue, Yellow, Yellow);
        // Slot 1 is the blue one. Taking its gem away leaves a kind that was once held, shown as a
        // faint 0, while white, which was not given yet, shows no count.
        gems.RemoveItem(1);
        UIManager.Instance!.ActivateMetaInventoryScreen();
        game.Step();
        Assert.Equal($"{game.Held(Red)}|0 faint|2|", Shown());

        // That a kind was held is kept in the save; one that comes back is no longer faint.
        game.Reopen();
        UIManager.Instance!.ActivateMetaInventoryScreen();
        game.Step();
        Assert.Equal($"{game.Held(Red)}|0 faint|2|", Shown());
        // The tray is open and no step follows, so giving gems must change its counts at once.
        game.Give(Blue, White);
        Assert.Equal($"{game.Held(Red)}|1|2|1", Shown());

        // Describes the first four slots: the count if its badge is shown, and "faint" if an
        // AlphaGroup is found on the slot.
        string Shown() => string.Join('|', game.Tray.inventoryUI.uiItemSlots.Take(4).Select(slot =>
            (slot.countBadge!.IsActive ? slot.countLabel.Text : "")
            + (slot.Owner.GetInChildren<AlphaGroup>() is not null ? " faint" : "")));
    }

    [Fact]
    public void AnIconThatArrivesAfterAnUndoIsDropped()
    {
        using var game = Garden.InRound("1 .");
        game.Round.TryDropPickupOnBoard(BoardDrawing.Definition("Scepter"), Vector3.Zero, clearUndo: true);
        game.WaitForRest();
        game.Click(Scenes.Find<GamePiece_Pickup>()!.gridLocation);

        game.Undo();
        // The undo comes while the icon is still in flight, which is the very case in question.
        // When it lands, it must not put an item into the basket that the undone click no longer
        // grants.
        Assert.True(game.Basket.HasAnimatingItems());
        game.Run(1);

        Assert.Equal(". . .", game.Items);
        Assert.Empty(Scenes.FindAll<UI_InventoryItemDisplay>());
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Escape)]
    public void NothingIsDroppedWhileTheGardenGrowsOrIsPaused(Key key)
    {
        using var game = Garden.InRound("1' .", items: ["Monolith1"]);
        game.MovePointer(Garden.PointOf(game.Basket, 0));
        game.Press();
        game.MovePointer(game.PointOf((1, 0)));

        // The key comes between picking the item up and letting it go, so the drop is refused when
        // the pointer is released, not when the drag begins.
        game.Send(InputEvent.KeyDown(key));
        game.Release();
        game.Run(5);

        // The five seconds rule out a drop that is merely put off: the monolith is back in its
        // slot and none stands on the board.
        Assert.Equal("Monolith1 . .", game.Items);
        Assert.Null(Scenes.Find<GamePiece_Monolith>());
    }

    [Fact]
    public void NothingIsDroppedWhileAMoverWaits()
    {
        using var game = Garden.InRound("1 . . .", items: ["PieceMover", "WildCard"]);
        // The mover stays on its piece, drawn as 1+PieceMover, until it is told where to go. Until
        // then the wild card is refused and remains in its slot.
        game.DropItem(0, (0, 0));

        game.DropItem(1, (3, 0));

        Assert.Equal(("1+PieceMover . . .", ". WildCard ."), (game.Board, game.Items));
    }

    [Fact]
    public void PowerUpsAreChosenOnceEachDroppedAgainAndFilledUpOnPlay()
    {
        using var game = Garden.InWorld();
        var (shovel, eagle, scepter) = (Own("Shovel"), Own("Eagle"), Own("Scepter"));
        game.PressPlayButton();
        game.Run(1);

        game.ChoosePowerUp(shovel, 2);
        // Slot 2 is taken by the shovel, so the eagle is turned away and remains the one power-up
        // available.
        game.ChoosePowerUp(eagle, 2);
        game.ChoosePowerUp(scepter, 0);
        game.Run(1);
        Assert.Equal("Scepter . Shovel", game.Items);
        Assert.Equal([eagle], Available());

        // Dragging the scepter out of the basket onto the garden gives it back to the stock and
        // does not use it.
        game.DragItem(game.Basket, 0, game.PointOf((2, 2)));
        game.Run(1);
        Assert.Equal([eagle, scepter], Available());

        game.ClickButton(UIManager.Instance!.screen_Powerups.Owner, "Play");
        game.WaitForRest();
        // Play fills the chosen shovel up to two, and the one in the player's own stock is still
        // there afterwards.
        Assert.Equal(". . Shovel×2", game.Items);
        Assert.True(GardenGame.Instance.powerupInventory.HasAtLeastOne(shovel));

        // The next round starts with an empty basket and the whole stock.
        game.Round.FinishGarden();
        game.WaitForWorld();
        game.PressPlayButton();
        game.Run(1);
        Assert.Equal([shovel, eagle, scepter], Available());
        Assert.All(game.Basket.inventoryItems, Assert.Null);

        // The pattern drops empty slots, which are null, as well as icons that are disabled
        // because their item has been chosen.
        IEnumerable<GamePieceDefinition> Available() => game.Stock.inventoryItems
            .Where(icon => icon is { itemIsDisabled: false }).Select(icon => icon!.itemDefinition);

        static GamePieceDefinition Own(string name)
        {
            var item = BoardDrawing.Definition(name);
            GardenGame.Instance.powerupInventory.TryAddItem(item, Vector3.Zero, true, -1, false);
            return item;
        }
    }
}
