using System.Text.RegularExpressions;
using Overtime.Engine;

namespace Overtime.Game.Ui;

/// <summary>
/// The typewriter message panel through which every remark is shown. "&lt;&gt;" separates pages; a press
/// (a click, Enter, Space or a pad's A) completes the page being typed, the next press turns the page, and the panel
/// closes after the last one.
/// </summary>
public sealed class MessageTypewriter : Behaviour
{
    /// <summary>What separates a message's pages.</summary>
    public const string PageBreak = "<>";

    public TextLabel? Label;

    /// <summary>The message being shown; null when none has been.</summary>
    public string? Message;

    /// <summary>The pages of the current message (the automation reads the page being shown).</summary>
    public string[] Pages = [];
    public int PageIndex;

    /// <summary>Seconds between two typed characters.</summary>
    public float SecondsPerCharacter = 0.035f;
    float elapsed;
    int typed;

    /// <summary>Carries the click icon's picture.</summary>
    public SceneNode? Image;
    UiImage? clickIcon;

    /// <summary>Half-period of the click icon's blink, in seconds.</summary>
    public float BlinkSeconds = 0.2f;
    public bool PageComplete;
    public bool Finished;

    // The press that made a tap handler open the panel is seen by the panel in the same frame: it must not count.
    long openedInFrame = -1;

    string CurrentPage => Pages[PageIndex];

    public override void Start()
    {
        clickIcon = Image?.Get<UiImage>();
        ShowClickIcon(false);
    }

    public override IEnumerable<Type> Uses => [typeof(Hud)];

    public void Show(string message)
    {
        Node.SetActive(true);
        FirstChild?.SetActive(true);
        Service<Hud>().Hide(HudParts.All);
        Label = Node.GetInChildren<TextLabel>();
        SetText("");
        var host = Node.Scene?.Host;
        host?.GameState.MessageShowing = true;
        openedInFrame = host?.Time.FrameCount ?? -1;
        SetMessage(message);
    }

    void SetMessage(string message)
    {
        Message = message;
        // A page left empty by a stray separator would show nothing and wait for a press: it is dropped.
        Pages = Regex.Split(message, @"\s*" + Regex.Escape(PageBreak) + @"\s*").Where(page => page.Length > 0).ToArray();
        typed = 0;
        PageIndex = 0;
        SetText("");
        PageComplete = false;
        Finished = Pages.Length == 0;
        ShowClickIcon(false);
    }

    public override void Update()
    {
        if (Finished || Message is null)
        {
            Node.SetActive(false);
            Host.GameState.MessageShowing = false;
            Service<Hud>().Restore(Host);
            return;
        }
        bool pressed = (Input.PointerDown || Input.KeyPressed(Key.Enter) || Input.KeyPressed(Key.Space) || Input.PadPressed(PadButton.A)) && Time.FrameCount != openedInFrame;
        if (PageComplete)
        {
            WaitForPress(pressed);
        }
        else
        {
            Type(pressed);
        }
    }

    void WaitForPress(bool pressed)
    {
        elapsed += Time.DeltaTime;
        if (elapsed >= BlinkSeconds)
        {
            ShowClickIcon(clickIcon is { Enabled: false });
            elapsed = 0f;
        }
        if (!pressed)
        {
            return;
        }
        typed = 0;
        PageIndex++;
        SetText("");
        ShowClickIcon(false);
        PageComplete = false;
        elapsed = 0f;
        if (PageIndex >= Pages.Length)
        {
            Finished = true;
            FirstChild?.SetActive(false);
        }
    }

    void Type(bool pressed)
    {
        var page = CurrentPage;
        // No interval at all is the player's "at once": the whole page, not a character a frame.
        if (SecondsPerCharacter <= 0f)
        {
            SetText(page);
            typed = page.Length;
            PageComplete = true;
            return;
        }
        if (elapsed >= SecondsPerCharacter)
        {
            SetText(Shown + page[typed]);
            elapsed = 0f;
            typed++;
            PageComplete = typed >= page.Length;
        }
        elapsed += Time.DeltaTime;
        if (pressed)
        {
            SetText(Shown + page[typed..]);
            PageComplete = true;
        }
    }

    SceneNode? FirstChild => Node.Children.Count > 0 ? Node.Children[0] : null;

    string Shown => Label?.Text ?? "";

    void SetText(string text)
    {
        if (Label is not null)
        {
            Label.Text = text;
        }
    }

    void ShowClickIcon(bool shown)
    {
        if (clickIcon is not null)
        {
            clickIcon.Enabled = shown;
        }
    }
}
