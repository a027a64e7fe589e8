/*
 * Checks how objects and components live: the order of their hooks, templates and copies, scene
 * loads, destruction, parenting, messages and repeatable play. Many of the tests have Probe
 * components write their hooks to a call log, which Probe.Take returns as one string and empties,
 * so each reading covers what happened since the last. Hooks such as create and enable run at
 * once, while start, frame and a delayed destruction wait for a step of the game.
 */
namespace Vernholt.Tests;

public class LifecycleTests
{
    /// <summary>
    /// The references are what matter here: $Child and $self point inside the family, while paint
    /// is content of its own. The link gives no weight, and the test expects 7 for it.
    /// </summary>
    private const string Family = """
        Probe: {other: $Child, friends: [$Child, $self], link: {to: $Child}, material: paint}
        children:
          Child: {position: [1, 0, 0], Probe: }
        """;

    [Fact]
    public void HooksRunInOrderAndOnlyOnce()
    {
        using var game = new Sandbox();
        var probe = new SceneObject("a").Add<Probe>(made => made.onFrame = () => Probe.Calls.Add("frame"));
        Assert.Equal("a.create a.enable", Probe.Take());

        // Start waits for the first step and comes before that step's frame; the second step adds
        // just a frame.
        game.Step(2);
        Assert.Equal("a.start frame frame", Probe.Take());

        probe.Owner.SetActive(false);
        // A step while switched off adds nothing to the log, and switching on again repeats enable
        // but not start.
        game.Step();
        probe.Owner.SetActive(true);
        // Destroy takes effect at the end of the next step: the probe is still alive here and gets
        // one more frame before its disable and destroy. The second step then adds nothing.
        probe.Owner.Destroy();
        Assert.True(probe.IsAlive());
        game.Step(2);
        Assert.Equal("a.disable a.enable frame a.disable a.destroy", Probe.Take());
        Assert.False(probe.IsAlive());
    }

    [Fact]
    public void ATemplateIsInertAndItsCopyPointsAtItself()
    {
        using var game = new Sandbox(("family", Family), ("paint", "!Material"));
        var template = Content.Load<Probe>("family");
        game.Step();
        Assert.Empty(Probe.Calls);
        Assert.Null(Scenes.Find<Probe>());

        var copy = template.Instantiate();
        var child = copy.Owner.FindChild("Child")!;
        // The parent's create and enable both run before the child's create.
        Assert.Equal("family.create family.enable Child.create Child.enable", Probe.Take());
        // References into the template now lead to the matching parts of the copy, in the same
        // order, but the material lies outside it and is shared.
        Assert.Same(child, copy.other);
        Assert.Equal([child.Get<Probe>()!, copy], copy.friends);
        Assert.Equal((child.Transform, 7), (copy.link.To, copy.link.Weight));
        Assert.Same(template.material, copy.material);
        // The template's own link must still lead to the template's child, so copying may not
        // rewrite the source.
        Assert.True(template.link.To!.Owner.IsTemplate);
    }

    [Fact]
    public void ALoadReplacesAllButKeptObjectsAndIsDoneAfterTheFirstRun()
    {
        using var game = new Sandbox(
            ("scenes/One", "!Scene {old: {Probe: }, kept: {Probe: }}"),
            ("scenes/Two", "!Scene {new: {Probe: }, off: {active: false, Probe: }}"),
            ("scenes/Extra", "!Scene {extra: {Probe: }}"));
        game.LoadScene("One");
        Scenes.FindByName("kept")!.KeepAcrossLoads();
        // Drops the calls of the first load, so that the log below shows the second alone.
        Probe.Take();

        game.LoadScene("Two");
        // The kept object adds no calls, and neither does the one that is off, which has not even
        // been created in the sense of the hook. The start shows that LoadScene returns after a
        // first run.
        Assert.Equal("old.disable old.destroy new.create new.enable new.start", Probe.Take());

        Scenes.Load("Extra", additive: true);
        game.Step();
        // The additive load removes nothing and leaves the active scene's name as it was.
        Assert.Equal(["kept", "new", "off", "extra"], Scenes.FindAll<Probe>(includeInactive: true).Select(p => p.Name));
        Assert.Equal("Two", Scenes.ActiveName);
    }

    [Fact]
    public void AChildCannotSlipOutOfATreeThatIsBeingDestroyed()
    {
        using var game = new Sandbox();
        var parent = new SceneObject("parent").Add<Probe>();
        var child = new SceneObject("child", parent.Transform);
        // The hook tries to move the child to the top level in the middle of its parent's
        // destruction; if that worked, the child would be left over as a root.
        parent.onDestroy = () => child.Transform.SetParent(null);

        parent.Owner.DestroyNow();

        Assert.False(child.IsAlive());
        Assert.True(Scenes.Roots.IsEmpty);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseUnlessToldOtherwise()
    {
        using var game = new Sandbox();
        var parent = new SceneObject("parent").Transform;
        parent.SetPose(new Vector3(1, 2, 3), Rotations.Euler(0, 90, 0));
        parent.LocalScale = new Vector3(2);
        var (kept, moved) = (new SceneObject("kept").Transform, new SceneObject("moved").Transform);
        kept.Position = moved.Position = Axis.Forward;

        kept.SetParent(parent);
        // Without keepWorldPose the old position is read as local: Axis.Forward, doubled by the
        // parent's scale and turned by 90 degrees, is (2, 0, 0), and with the parent's (1, 2, 3)
        // that makes (3, 2, 3).
        moved.SetParent(parent, keepWorldPose: false);

        Near.Equal(Axis.Forward, kept.Position);
        Near.Equal(Axis.Forward, kept.Forward);
        Near.Equal(Vector3.One, kept.Scale);
        Near.Equal(new Vector3(3, 2, 3), moved.Position);
        Assert.Equal([kept, moved], parent.Children.ToArray());
    }

    [Fact]
    public void AThrowingHookIsLoggedAndTheOthersGoOn()
    {
        using var game = new Sandbox();
        var frames = 0;
        new SceneObject("bad").Add<Probe>().onFrame = () => throw new InvalidDataException("boom");
        // Added after the bad probe, so its one frame proves that the round of hooks went on past
        // the exception.
        new SceneObject("good").Add<Probe>().onFrame = () => frames++;

        // The error surfaces from Step once the hooks have run. Its message names the hook, and as
        // that is a lambda in this method, the method's name is in it.
        var failure = Assert.Throws<InvalidOperationException>(() => game.Step());
        Assert.Contains(nameof(AThrowingHookIsLoggedAndTheOthersGoOn), failure.Message);
        Assert.Equal(1, frames);
    }

    [Fact]
    public void ANamedOperationReachesEveryComponentThatHasIt()
    {
        using var game = new Sandbox();
        var target = new SceneObject("a");
        target.Add<Probe>();
        target.Add<Probe>();
        Probe.Take();

        target.Send("Ping");
        target.Send("Pong", requireReceiver: false);
        Assert.Equal("a.ping a.ping", Probe.Take());
        Assert.Empty(game.Host.Errors);

        // With a receiver required, as by default, the same unknown name now logs one error; the
        // call above logged none.
        target.Send("Pong");
        Assert.Single(game.Host.Errors);
    }

    [Fact]
    public async Task GamesOnTwoThreadsRepeatExactlyWithoutTouchingEachOther()
    {
        // Makes both games wait for each other after every click, so that their frames interleave
        // and state shared between the threads would show in the logs.
        using var inStep = new Barrier(2);
        // The yardstick: seed 3 played with no other game beside it must give the same log as seed
        // 3 in company, and seed 4 another.
        var alone = Play(3, null);
        var together = await Task.WhenAll(
            Task.Factory.StartNew(() => Play(3, inStep), TaskCreationOptions.LongRunning),
            Task.Factory.StartNew(() => Play(4, inStep), TaskCreationOptions.LongRunning));
        Assert.Equal(alone, together[0]);
        Assert.NotEqual(alone, together[1]);

        static string Play(int seed, Barrier? inStep)
        {
            using var game = new HeadlessGame(GameContent.Folder, seed);
            new SceneObject("spawner").Add<Probe>().onFrame = () =>
            {
                if (Input.WasPressed(Key.MouseLeft))
                {
                    // The name holds a random number and the pointer's position, and the time of
                    // destruction is random too, so the log reveals any stray in either the seeded
                    // numbers or the input.
                    var made =
                        new SceneObject($"{SeededRandom.Shared.Range(0, 1000)}@{Input.PointerPosition}").Add<Probe>();
                    made.Owner.Destroy(SeededRandom.Shared.Value());
                }
            };
            for (var i = 0; i < 50; i++)
            {
                game.Click(new Vector2(i, i));
                inStep?.SignalAndWait();
            }

            return Probe.Take();
        }
    }
}
