using System.Collections;
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Samples;

/// <summary>
/// Runs the presentation demo over and over: the door timeline opens the door while a customer
/// walks to the car, stops and thinks with a smile over the head; the car sells in coins and
/// confetti; the customer walks back out through the door.
/// </summary>
internal sealed class PresentationDemoScript : Component
{
    public Transform? customer;
    public ParticleSystem? emoji;
    public ParticleSystem? coins;
    public ParticleSystem? confetti;
    public PlayableDirector? door;
    public AudioSource? saleSound;
    public Vector3 start = new(-3.1f, 0, 0.9f);
    public Vector3 spot = new(-0.7f, 0, 2.3f);
    public Vector3 doorway = new(0, 0, 6.6f);
    public Vector3 outside = new(0, 0, 12f);
    public float walkSpeed = 1.25f;
    public float thinkSeconds = 3.5f;

    protected override void Start() => StartCoroutine(Loop());

    private IEnumerator Loop()
    {
        while (true)
        {
            var person = customer!;
            var animator = person.gameObject.GetComponent<Animator>()!;
            animator.SetBool("nowreturn", false);
            animator.Play("Walk");
            person.position = start;
            door!.Stop();
            door.Play();

            yield return WalkTo(person, spot);
            animator.CrossFade("Thinking", 0.25f);
            person.rotation = Rotation.Euler(0, 70, 0);
            yield return new WaitForSeconds(0.3f);
            emoji!.Play();
            yield return new WaitForSeconds(thinkSeconds - 1.3f);
            coins!.Play();
            confetti!.Play();
            if (saleSound.IsAlive()) saleSound.Play();
            yield return new WaitForSeconds(1f);

            animator.SetBool("nowreturn", true);
            yield return WalkTo(person, doorway);
            yield return WalkTo(person, outside);
            yield return new WaitForSeconds(1.5f);
        }
    }

    private IEnumerator WalkTo(Transform person, Vector3 target)
    {
        while (Vector3.Distance(MathUtil.Flat(person.position), MathUtil.Flat(target)) > 0.02f)
        {
            var heading = Rotation.LookRotation(MathUtil.Flat(target - person.position));
            person.rotation = Rotation.RotateTowards(person.rotation, heading, 360f * Time.deltaTime);
            person.position = MathUtil.MoveTowards(person.position, target, walkSpeed * Time.deltaTime);
            yield return null;
        }
    }
}
