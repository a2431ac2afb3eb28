using Overtime.Engine;
using Overtime.Game.Tables;

namespace Overtime.Game.Flow;

/// <summary>The scene changes bound to buttons; each fades over one second.</summary>
public sealed class SceneChanges : Behaviour
{
    const float FadeSeconds = 1f;

    /// <summary>Erases any game in progress and its memos, without asking, and starts the tutorial: a new game with its own name, timed from 0.</summary>
    public void NewGame()
    {
        Prefs.DeleteAll();
        Host.Memos.Clear();
        Prefs.SetBool(SaveKeys.OnGoingGame, true);
        Prefs.SetBool(SaveKeys.IsTutorial, true);
        Prefs.SetInt(SaveKeys.PlaySeconds, 0);
        Prefs.SetString(SaveKeys.GameId, PlayClock.NewGameId());
        FadeTo(GameScenes.Game);
    }

    public void Continue() => FadeTo(GameScenes.Game);

    public void ToTitle() => FadeTo(GameScenes.Title);

    public void ToPostClear() => FadeTo(GameScenes.PostClear);

    void FadeTo(string scene) => Host.Fader.FadeToScene(scene, FadeSeconds);
}
