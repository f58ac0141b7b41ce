/*
 * Turns each person visual into a complete customer template. BuildAll takes the visuals from
 * PersonBuilder and passes each to Build, which adds the physics, navigation, animation and
 * AIController components to the visual's own template object, then hangs the emoji effects and
 * the speech bubble over the head through Effect and Bubble. The controller receives references to
 * these children, so they must exist before the template is used. Results keep the order of the
 * visuals.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The customer templates: one per look, each a whole customer — agent, animator with the
/// "Thinking" state and the "playerentered" and "nowreturn" parameters, a collider tagged "Ai"
/// on a kinematic body, and the emoji effects over the head.
/// </summary>
public static class CustomerTemplates
{
    public static GameObject[] BuildAll()
    {
        var visuals = PersonBuilder.BuildAll();
        var templates = new GameObject[visuals.Length];
        for (int i = 0; i < visuals.Length; i++) templates[i] = Build(visuals[i]);
        return templates;
    }

    /// <summary>
    /// Changes the visual's template in place and returns that same object, so it must run once per
    /// visual; a second run would add the components and children again.
    /// </summary>
    private static GameObject Build(PersonVisual visual)
    {
        var look = visual.look;
        var person = visual.template;
        person.tag = Tags.Ai;
        var body = person.AddComponent<CapsuleCollider>();
        body.isTrigger = true;
        body.radius = CustomerTuning.Radius;
        body.height = look.height;
        // Half the height puts the foot of the capsule at the template's origin, so the customer
        // stands on y = 0.
        body.center = new Vector3(0, look.height / 2, 0);
        person.AddComponent<Rigidbody>().isKinematic = true;

        var agent = person.AddComponent<NavMeshAgent>();
        // A larger build walks more slowly: 0 gives 1.05 times the walking speed, 0.5 gives
        // exactly the walking speed and 1 gives 0.95 times.
        agent.speed = CustomerTuning.WalkSpeed * (1.05f - 0.1f * look.build);
        agent.acceleration = CustomerTuning.Acceleration;
        agent.angularSpeed = CustomerTuning.TurnSpeed;
        agent.stoppingDistance = CustomerTuning.StoppingDistance;
        agent.radius = CustomerTuning.Radius;

        var animator = person.AddComponent<Animator>();
        animator.states.AddRange(new[]
        {
            new AnimatorState(CustomerAnimation.Idle), new AnimatorState(CustomerAnimation.Walk), new AnimatorState(CustomerAnimation.Thinking), new AnimatorState(CustomerAnimation.Walkback),
        });
        animator.defaultState = CustomerAnimation.Walk;
        // Walk and Idle switch back and forth with playerentered, and nowreturn leads from
        // Thinking to Walkback. This table has no transition into Thinking or out of Walkback, so
        // those changes cannot come from the parameters alone.
        animator.transitions.Add(new AnimatorTransition(CustomerAnimation.Thinking, CustomerAnimation.nowreturn, true, CustomerAnimation.Walkback));
        animator.transitions.Add(new AnimatorTransition(CustomerAnimation.Walk, CustomerAnimation.playerentered, true, CustomerAnimation.Idle));
        animator.transitions.Add(new AnimatorTransition(CustomerAnimation.Idle, CustomerAnimation.playerentered, false, CustomerAnimation.Walk));
        person.AddComponent<HumanoidPose>();

        var controller = person.AddComponent<AIController>();
        controller.isRich = visual.isRich;
        controller.GiveUpAfter = CustomerTuning.GiveUpSeconds;
        var over = look.height + CustomerTuning.HeadClearance;
        // Slots are addressed by the CustomerEmojis constants, so each constant used here must
        // stay below Count.
        controller.emojis = new ParticleSystem[CustomerEmojis.Count];
        controller.emojis[CustomerEmojis.Thinking] = Effect(person.transform, "Thinking", over, CustomerEffects.Thinking);
        var smile = controller.emojis[CustomerEmojis.Happy] = Effect(person.transform, "Smile", over, CustomerEffects.Happy);
        // The coins hang under the smile at height 0, so they share its position and its active
        // state; they have no slot of their own in the array.
        Effect(smile.transform, "Coins", 0, CustomerEffects.Coins);
        controller.emojis[CustomerEmojis.Frown] = Effect(person.transform, "Frown", over, CustomerEffects.Frown);
        controller.bubble = Bubble(person.transform, over + BubbleLook.AboveEmoji);
        return person;
    }

    private static SpeechBubble Bubble(Transform parent, float height)
    {
        var go = new GameObject("SpeechBubble", parent);
        go.transform.localPosition = new Vector3(0, height, 0);
        var label = go.AddComponent<TextMesh>();
        label.faceCamera = true;
        label.lineHeight = BubbleLook.LineHeight;
        label.padding = BubbleLook.Padding;
        label.bold = true;
        var bubble = go.AddComponent<SpeechBubble>();
        bubble.label = label;
        bubble.showSeconds = BubbleLook.ShowSeconds;
        // Starts inactive, so the bubble is invisible until something activates its object.
        go.SetActive(false);
        return bubble;
    }

    private static ParticleSystem Effect(Transform parent, string name, float height, Action<ParticleSystem> look)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(0, height, 0);
        var p = go.AddComponent<ParticleSystem>();
        look(p);
        return p;
    }
}
