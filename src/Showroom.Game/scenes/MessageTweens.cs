using Showroom.Platform;

namespace Showroom.Game;

/// <summary>Gives a label the message look: it pops in, holds, then fades out, all under one tween id.</summary>
public static class MessageTweens
{
    public const float Hold = 1.6f;
    public const float FadeOut = 0.6f;

    public static void Attach(Graphic label, string id)
    {
        var go = label.gameObject;
        go.AddComponent<CanvasGroup>().alpha = 0f;
        var fade = go.AddComponent<Tween>();
        fade.id = id; fade.kind = TweenKind.Fade; fade.from = new(1, 0, 0); fade.to = new(0, 0, 0);
        fade.delay = Hold; fade.duration = FadeOut; fade.ease = Ease.InQuad;
        var pop = go.AddComponent<Tween>();
        pop.id = id; pop.kind = TweenKind.Scale; pop.from = new(0.6f, 0.6f, 1); pop.to = new(1, 1, 1);
        pop.duration = 0.3f; pop.ease = Ease.OutBack;
    }
}
