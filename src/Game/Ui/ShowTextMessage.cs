using System.Text.RegularExpressions;
using Overtime.Engine;
using Overtime.Game.Navigation;

namespace Overtime.Game.Ui;

/// <summary>
/// The typewriter message panel through which every remark is shown. "&lt;&gt;" separates pages; a press
/// (a click, Enter, Space or a pad's A) completes the page being typed, the next press turns the page, and the panel
/// closes after the last one.
/// </summary>
public sealed class ShowTextMessage : Behaviour
{
    public TextLabel? messageText;
    public string? allMessage;
    public string splitString = "<>";

    /// <summary>The pages of the current message (the automation reads the page being shown).</summary>
    public string[] splitMessage = [];
    public int messageNum;

    /// <summary>Seconds between two typed characters.</summary>
    public float textSpeed = 0.035f;
    public float elapsedTime;
    public int nowTextNum;

    /// <summary>Carries the click icon's picture.</summary>
    public SceneNode? Image;
    UiImage? clickIcon;

    /// <summary>Half-period of the click icon's blink, in seconds.</summary>
    public float clickFlashTime = 0.2f;
    public bool isOneMessage;
    public bool isEndMessage;

    /// <summary>Carries the <see cref="MoveCamera"/> that puts the viewpoint's buttons back.</summary>
    public SceneNode? MainCamera;
    MoveCamera? mc;

    public SceneNode? ToLeftButton;
    public SceneNode? ToRightButton;
    public SceneNode? ToUnderButton;
    public SceneNode? MenuButton;
    public SceneNode? ScrollView;

    // The press that made a tap handler open the panel is seen by the panel in the same frame: it must not count.
    long openedInFrame = -1;

    string CurrentPage => splitMessage[messageNum];

    public override void Start()
    {
        clickIcon = Image?.Get<UiImage>();
        ShowClickIcon(false);
        mc = MainCamera?.Get<MoveCamera>();
    }

    public void SetMessagePanel(string message)
    {
        Node.SetActive(true);
        FirstChild?.SetActive(true);
        ToLeftButton?.SetActive(false);
        ToRightButton?.SetActive(false);
        ToUnderButton?.SetActive(false);
        MenuButton?.SetActive(false);
        ScrollView?.SetActive(false);
        messageText = Node.GetInChildren<TextLabel>();
        SetText("");
        var host = Node.Scene?.Host;
        host?.State.MessageShowing = true;
        openedInFrame = host?.Time.FrameCount ?? -1;
        SetMessage(message);
    }

    void SetMessage(string message)
    {
        allMessage = message;
        // A page left empty by a stray separator would show nothing and wait for a press: it is dropped.
        splitMessage = Regex.Split(message, @"\s*" + Regex.Escape(splitString) + @"\s*").Where(page => page.Length > 0).ToArray();
        nowTextNum = 0;
        messageNum = 0;
        SetText("");
        isOneMessage = false;
        isEndMessage = splitMessage.Length == 0;
        ShowClickIcon(false);
    }

    public override void Update()
    {
        if (isEndMessage || allMessage is null)
        {
            Node.SetActive(false);
            Host.State.MessageShowing = false;
            mc?.ToButtonStatus();
            return;
        }
        bool pressed = (Input.PointerDown || Input.KeyPressed(Key.Enter) || Input.KeyPressed(Key.Space) || Input.PadPressed(PadButton.A)) && Time.FrameCount != openedInFrame;
        if (isOneMessage)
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
        elapsedTime += Time.DeltaTime;
        if (elapsedTime >= clickFlashTime)
        {
            ShowClickIcon(clickIcon is { Enabled: false });
            elapsedTime = 0f;
        }
        if (!pressed)
        {
            return;
        }
        nowTextNum = 0;
        messageNum++;
        SetText("");
        ShowClickIcon(false);
        isOneMessage = false;
        elapsedTime = 0f;
        if (messageNum >= splitMessage.Length)
        {
            isEndMessage = true;
            FirstChild?.SetActive(false);
        }
    }

    void Type(bool pressed)
    {
        var page = CurrentPage;
        // No interval at all is the player's "at once": the whole page, not a character a frame.
        if (textSpeed <= 0f)
        {
            SetText(page);
            nowTextNum = page.Length;
            isOneMessage = true;
            return;
        }
        if (elapsedTime >= textSpeed)
        {
            SetText(Text + page[nowTextNum]);
            elapsedTime = 0f;
            nowTextNum++;
            isOneMessage = nowTextNum >= page.Length;
        }
        elapsedTime += Time.DeltaTime;
        if (pressed)
        {
            SetText(Text + page[nowTextNum..]);
            isOneMessage = true;
        }
    }

    SceneNode? FirstChild => Node.Children.Count > 0 ? Node.Children[0] : null;

    string Text => messageText?.Text ?? "";

    void SetText(string text)
    {
        if (messageText is not null)
        {
            messageText.Text = text;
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
