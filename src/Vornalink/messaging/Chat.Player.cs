using Vornalink.Platform;
using Vornalink.Platform.Audio;
using Vornalink.Platform.Ui;
using Vornalink.Save;

namespace Vornalink.Messaging;

/// <summary>
/// The conversation player: the other people seem to type live. Before each of their lines a short
/// gap, then the typing row for a time that grows with the line, then the bubble; a sticker after a
/// shorter pause. At a choice the send control lights up and play waits for the player's answer.
/// Every wait is scaled by the speed control.
/// </summary>
public sealed partial class Chat
{
    /// <summary>Seconds after the player's answer before the conversation goes on.</summary>
    public const float AnswerPause = 1.2f;
    /// <summary>Seconds before each line of the others, before they start typing.</summary>
    public const float LineGap = 0.7f;
    /// <summary>Seconds more before a sticker: it has no typing row.</summary>
    public const float StickerPause = 0.4f;
    /// <summary>Seconds of typing per unit of a line's length.</summary>
    public const double TypingPerUnit = 0.07;
    /// <summary>Lines longer than this are sent as if pasted, after <see cref="LongestTyping"/>.</summary>
    public const int LongLineUnits = 56;
    public const float LongestTyping = 2.5f;
    /// <summary>Seconds the heart of a heart reaction stays up, at any speed.</summary>
    public const double HeartSeconds = 1.5;

    /// <summary>The speed control's three steps: every wait is multiplied by the speed.</summary>
    public const float NormalSpeed = 1f, DoubleSpeed = 0.5f, MaxSpeed = 0.05f;

    public float speed = NormalSpeed;
    public Convo? currentMessage;
    public bool convoOver;
    /// <summary>Where the conversation stands; made when play starts.</summary>
    public ConversationStepper? stepper;
    private Routine? player;

    public GameObject sendMessage = null!;
    public GameObject responseObj = null!;
    public Button response1 = null!, response2 = null!, response3 = null!;
    public GameObject heart = null!;
    public Label speedText = null!, slowerText = null!, fasterText = null!;
    public GameObject slowerObj = null!, fasterObj = null!;
    public Image slowerCircle = null!, fasterCircle = null!;
    public AudioSource bubbleSound = null!, heartSound = null!, tapSound = null!, selectSound = null!;

    public IEnumerator<object?> SimulateConvo()
    {
        stepper = new ConversationStepper(convo ?? []);
        while (true)
        {
            if (stepper.AtEnd)
            {
                EndConversation();
                yield break;
            }
            if (stepper.justResponded)
            {
                yield return new Wait(AnswerPause * speed);
                stepper.ResumeAfterAnswer();
                // Only a conversation with fewer replies than options runs out here.
                if (stepper.AtEnd) continue;
            }
            currentMessage = stepper.Current;
            if (currentMessage.response)
            {
                sendMessage.SetActive(true);
                while (!stepper.justResponded) yield return null;
                stepper.PassChoice();
                continue;
            }
            yield return new Wait(LineGap * speed);
            if (currentMessage.sticker)
            {
                yield return new Wait(StickerPause * speed);
                bubbleSound.Play();
                InstantiateSticker(currentMessage.stickerName!);
                if (!fromProfile) messageThread.Add(ThreadLine.Sticker(GetTyper(), currentMessage.stickerName!));
            }
            else
            {
                InstantiateTyping();
                yield return new Wait(GetSpeed(currentMessage.text!.Length));
                RemoveNewestRow();
                Respond(currentMessage.text!);
            }
            Engine.Ui.Layout();
            if (currentMessage.heartReact) HandleHeartInput();
            stepper.LineShown();
        }
    }

    private void EndConversation()
    {
        convoOver = true;
        if (!fromProfile) messageThread.Add(ThreadLine.End);
        AddEndRow();
    }

    /// <summary>How long a member types a line of <paramref name="messageLen"/> units; long lines are sent quicker, as if pasted.</summary>
    public float GetSpeed(int messageLen) =>
        messageLen <= LongLineUnits ? (float)(messageLen * TypingPerUnit) * speed : LongestTyping * speed;

    public void Respond(string message)
    {
        SendMessage(message, false, false);
        if (!fromProfile) messageThread.Add(ThreadLine.Member(GetTyper(), message));
    }

    public void OnResponse1() => Answer(1);
    public void OnResponse2() => Answer(2);
    public void OnResponse3() => Answer(3);

    private void Answer(int option)
    {
        if (stepper is not { AwaitingAnswer: true } || option > stepper.Current.responses!.Count) return;
        selectSound.Play();
        var raw = stepper.Current.responses![option - 1];
        SendMessage(GetTranslatedMessage(raw).Replace("y/n", serializeData.ShownName), true, false);
        Engine.Ui.Layout();
        if (!fromProfile) messageThread.Add(ThreadLine.Player(raw));
        stepper.Answer(option);
        responseObj.SetActive(false);
        sendMessage.SetActive(false);
        FitChatAboveReplies(0);
        DeactivateSlowerFaster(true);
    }

    /// <summary>Opens the options of the current choice; the send control runs it.</summary>
    public void SetResponses()
    {
        if (stepper is not { AwaitingAnswer: true }) return;
        tapSound.Play();
        var options = stepper.Current.responses!;
        Button[] buttons = [response1, response2, response3];
        for (var k = 0; k < buttons.Length; k++)
        {
            var shown = k < options.Count;
            buttons[k].gameObject.SetActive(shown);
            if (shown)
                buttons[k].gameObject.GetComponentInChildren<Label>()!.text =
                    GetTranslatedMessage(options[k]).Replace("y/n", serializeData.ShownName);
        }
        responseObj.SetActive(true);
        // The options sit where the speed control was, and the chat moves up so the question stays in view.
        DeactivateSlowerFaster(false);
        FitChatAboveReplies(ChatScene.RepliesHeight(options.Count));
    }

    private void FitChatAboveReplies(float height)
    {
        responseObj.rect.offsetMin = new Vec2(responseObj.rect.offsetMin.X, responseObj.rect.offsetMax.Y - height - ChatScene.SheetOverlap);
        var rect = scrollList.gameObject.rect;
        rect.offsetMax = new Vec2(rect.offsetMax.X, scrollListOgMax.Y - height);
        Engine.Ui.Layout();
    }

    public void HandleHeartInput()
    {
        StartRoutine(ShowHeart());
        heartSound.Play();
        // Kept in memory only: the leave step saves it with the finished conversation.
        serializeData.hearts += 1;
    }

    public IEnumerator<object?> ShowHeart()
    {
        heart.SetActive(true);
        heart.GetComponent<HeartPop>()?.Restart();
        yield return new Wait(HeartSeconds);
        heart.SetActive(false);
    }

    public void OnSlower()
    {
        if (speed == DoubleSpeed) speed = NormalSpeed;
        else if (speed == MaxSpeed) speed = DoubleSpeed;
        AdjustSpeedText();
    }

    public void OnFaster()
    {
        if (speed == NormalSpeed) speed = DoubleSpeed;
        else if (speed == DoubleSpeed) speed = MaxSpeed;
        AdjustSpeedText();
    }

    public void AdjustSpeedText()
    {
        if (speed == NormalSpeed) speedText.text = GetTranslatedMessage("speed x1");
        else if (speed == DoubleSpeed) speedText.text = GetTranslatedMessage("speed x2");
        else if (speed == MaxSpeed) speedText.text = GetTranslatedMessage("speed <b>max</b>");
    }

    public void DeactivateSlowerFaster(bool show)
    {
        speedText.enabled = show;
        slowerObj.SetActive(show);
        fasterObj.SetActive(show);
    }

    public void SetSlowerFaster()
    {
        if (toChatbot)
        {
            slowerText.enabled = false;
            slowerObj.SetActive(false);
            fasterObj.SetActive(false);
            return;
        }
        speedText.color = white;
        fasterText.color = white;
        slowerText.color = white;
        var circle = IsDefaultTheme ? purple : ThemePrimary();
        slowerCircle.color = circle;
        fasterCircle.color = circle;
    }
}
