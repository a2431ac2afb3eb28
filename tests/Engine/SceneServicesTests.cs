using Overtime.Engine;
using Overtime.Game.Ui;

namespace Overtime.Tests.Engine;

/// <summary>What a scene's behaviours share is found by type, and a scene built without what one of them uses does not load.</summary>
public sealed class SceneServicesTests
{
    sealed class Board;

    sealed class BoardReader : Behaviour
    {
        public Board? Read;

        public override IEnumerable<Type> Uses => [typeof(Board)];

        public override void Start() => Read = Service<Board>();
    }

    [Fact]
    public void A_behaviour_finds_what_its_scene_registered_by_type()
    {
        var board = new Board();
        BoardReader? reader = null;
        var host = Fixtures.Host(scene =>
        {
            scene.Services.Add(board);
            reader = scene.Root.AddChild("Reader").Add(new BoardReader());
        });
        host.Frame(1 / 30f, new InputState());
        Assert.Same(board, reader!.Read);
    }

    [Fact]
    public void A_scene_without_what_a_behaviour_uses_fails_as_it_loads_naming_both()
    {
        var e = Assert.Throws<InvalidOperationException>(() => Fixtures.Host(scene => scene.Root.AddChild("Reader").Add(new BoardReader())));
        Assert.Contains("BoardReader on Reader", e.Message);
        Assert.Contains("Board, which Test does not register", e.Message);
    }

    [Fact]
    public void A_second_registration_of_a_type_is_refused()
    {
        var scene = new Scene("Twice");
        scene.Services.Add(new Board());
        Assert.Throws<InvalidOperationException>(() => scene.Services.Add(new Board()));
    }

    /// <summary>The game's own: a playable scene without the HUD owner is caught at its load, not at the first message.</summary>
    [Fact]
    public void The_message_panel_names_the_HUD_when_a_scene_has_none()
    {
        var host = new GameHost(new HostServices());
        host.Register("NoHud", _ =>
        {
            var scene = new Scene("NoHud");
            scene.Canvas.AddChild("MessagePanel").Add(new MessageTypewriter());
            return scene;
        });
        var e = Assert.Throws<InvalidOperationException>(() => host.LoadScene("NoHud"));
        Assert.Contains($"MessageTypewriter on MessagePanel uses the scene's {nameof(Hud)}", e.Message);
    }
}
