using System.Collections;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The trigger in front of the barrier: offers the area unlock while the player stands at it.</summary>
public sealed class unlock : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        var manager = ActiveManager.Get();
        if (manager.IsAlive()) manager.PlayerAtBarrier = true;
        Log.Info("cOllision Enter IS RUNNING");
        if (manager.IsAlive()) StartCoroutine(TypeSentence(() => manager.AreaUnlockOffer));
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Tags.Player)) Log.Info("Player");
        var manager = ActiveManager.Get();
        if (manager.IsAlive()) manager.PlayerAtBarrier = false;
        // The offer goes with the control: read at the barrier, not carried round the showroom.
        if (other.CompareTag(Tags.Player) && manager.IsAlive() && manager.UnlockMessageLabel.IsAlive())
        {
            StopAllCoroutines();
            manager.UnlockMessageLabel!.text = "";
        }
    }

    /// <summary>Types the offer a letter at a time, each time from its words in the language now chosen, then keeps it bound to them.</summary>
    private IEnumerator TypeSentence(Func<string> sentence)
    {
        var manager = ActiveManager.Get();
        if (!manager.IsAlive() || !manager.UnlockMessageLabel.IsAlive()) yield break;
        var label = manager.UnlockMessageLabel;
        label.text = "";
        for (int typed = 1; typed <= sentence().Length; typed++)
        {
            yield return new WaitForSeconds(0.01f);
            label.text = sentence()[..typed];
            yield return null;
        }
        label.Bind(sentence);
    }
}
