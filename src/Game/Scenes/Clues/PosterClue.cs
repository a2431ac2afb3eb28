using Overtime.Engine;

namespace Overtime.Game.Scenes.Clues;

/// <summary>The cafeteria's security poster: never use your birthday as a password.</summary>
internal static class PosterClue
{
    static readonly Color Paper = new(252, 250, 242);
    static readonly Color Warning = new(205, 40, 40);
    static readonly Color Ink = new(35, 35, 40);

    public static void Draw(SceneNode board)
    {
        var poster = new ClueCanvas(board, "PosterPrint");
        poster.Rect(0f, 0f, 0.97f, 0.97f, Paper);
        // The header on a layer of its own: at the paper's depth its corners flicker through.
        poster.Over();
        poster.Rect(0f, 0.37f, 0.97f, 0.2f, Warning);
        poster.Over();
        // Everything stands above the close-up's back button, the department's name to its right.
        poster.Text("注意！", 0f, 0.37f, 0.14f, Color.White, bold: true);
        poster.Text("パスワードに", 0f, 0.16f, 0.09f, Ink, bold: true);
        poster.Text("生年月日を", 0f, 0.04f, 0.09f, Warning, bold: true);
        poster.Text("使わないこと！", 0f, -0.08f, 0.09f, Ink, bold: true);
        poster.Text("誕生日は すぐに 見破られます", 0f, -0.22f, 0.055f, Ink);
        poster.Text("総務部", 0.3f, -0.38f, 0.06f, Ink);
    }
}
