using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// Walks the player with the keyboard (the bound walking keys, WASD out of the box, or the arrow
/// keys; the run key, Shift, to run) through a CharacterController under gravity, and looks with
/// the mouse while the right button is held, so the cursor stays free for the on-screen controls;
/// the cursor is locked while the button is held, so looking does not stop at the window's edge.
/// <see cref="captureKey"/> (Tab unless bound otherwise) toggles a
/// captured mode in which the mouse always looks and the cursor is locked; <see cref="captureHint"/>
/// says so for the HUD. The eye is a child Camera object, made on creation when there is none.
/// Look speed, inverted looking, the field of view and whether the run key is held or switches
/// running on and off follow the player's settings.
/// </summary>
public sealed class FirstPersonController : Component
{
    public float walkSpeed = 3f;
    public float runSpeed = 6f;
    public float gravityMultiplier = 2f;
    /// <summary>Downward speed kept while grounded, so walking down steps and slopes stays on them.</summary>
    public float stickToGroundForce = 5f;
    public float eyeHeight = 1.7f;
    public float fieldOfView = 70f;
    public Key captureKey => PlayerActions.LookToggle.Key;
    public MouseLook mouseLook = new();
    public Transform? cameraTransform;

    private CharacterController? controller;
    private Camera? camera;
    private float verticalSpeed;
    private Vector3? lastFooting;
    /// <summary>Running, switched by the run key while the run toggle setting is on.</summary>
    private bool runToggled;

    /// <summary>How far below where it last stood the player may fall before it is put back there (pushed through a floor).</summary>
    public float fallLimit = 20f;

    public bool mouseCaptured { get; private set; }
    /// <summary>The right button is held to look.</summary>
    private bool lookHeld;

    public string captureHint => mouseCaptured
        ? $"{captureKey}: free the mouse"
        : $"{captureKey}: capture the mouse (or hold the right button to look)";

    public CharacterController? characterController => controller;

    /// <summary>While set the camera looks level and the vertical mouse motion is ignored.</summary>
    public void Lock_Y_Axis(bool value) => mouseLook.centerCam = value;

    protected internal override void Awake()
    {
        controller = GetComponent<CharacterController>();
        if (controller == null)
        {
            controller = gameObject.AddComponent<CharacterController>();
            controller.radius = 0.35f;
            controller.height = 1.8f;
            controller.center = new Vector3(0f, 0.9f, 0f);
            controller.stepOffset = 0.35f;
        }
        if (cameraTransform == null)
        {
            var existing = gameObject.GetComponentInChildren<Camera>(includeInactive: true);
            cameraTransform = existing?.transform ?? MakeCamera();
        }
        camera = cameraTransform.GetComponent<Camera>();
    }

    /// <summary>Looks from the heading and pitch the scene set up.</summary>
    protected internal override void Start()
    {
        if (cameraTransform.IsAlive()) mouseLook.Init(transform, cameraTransform!);
    }

    private Transform MakeCamera()
    {
        var eye = new GameObject("Eye", transform) { tag = "MainCamera" };
        eye.transform.localPosition = new Vector3(0f, eyeHeight, 0f);
        eye.AddComponent<Camera>().fieldOfView = fieldOfView;
        return eye.transform;
    }

    protected internal override void Update()
    {
        var input = Input.State;
        // A stopped game (a pause menu) keeps the pointer free for its menu.
        if (input.GetKeyDown(captureKey) && Time.timeScale > 0f) SetCaptured(!mouseCaptured);
        float dt = Time.deltaTime;
        var settings = Engine.Current.GetSystem<LiveSettings>();
        if (cameraTransform.IsAlive())
        {
            bool held = input.GetMouseButton(MouseButton.Right) && Time.timeScale > 0f;
            if (held != lookHeld)
            {
                lookHeld = held;
                LockCursor();
            }
            bool looking = (mouseCaptured || held) && Time.timeScale > 0f;
            var look = looking ? input.MouseDelta : Vector2.Zero;
            // The right stick looks whether or not the mouse is captured, at a speed like a brisk mouse.
            if (Time.timeScale > 0f) look += DeadZone(input.PadRightStick) * (padLookSpeed * Time.unscaledDeltaTime);
            look *= settings.MouseSensitivity;
            if (settings.InvertY) look.Y = -look.Y;
            mouseLook.LookRotation(transform, cameraTransform!, look, dt);
            if (camera.IsAlive()) camera!.fieldOfView = settings.FieldOfView;
        }
        if (controller == null || !controller.IsAlive() || dt <= 0f) return;

        var wish = Vector3.Zero;
        if (input.GetKey(PlayerActions.WalkForward.Key) || input.GetKey(Key.Up)) wish.Z += 1f;
        if (input.GetKey(PlayerActions.WalkBack.Key) || input.GetKey(Key.Down)) wish.Z -= 1f;
        if (input.GetKey(PlayerActions.WalkRight.Key) || input.GetKey(Key.Right)) wish.X += 1f;
        if (input.GetKey(PlayerActions.WalkLeft.Key) || input.GetKey(Key.Left)) wish.X -= 1f;
        var stick = DeadZone(input.PadLeftStick);
        wish += new Vector3(stick.X, 0f, -stick.Y);
        if (wish.LengthSquared() > 1f) wish = Vector3.Normalize(wish);
        var run = PlayerActions.Run.Key;
        bool runKey = input.GetKey(run) || run == Key.LeftShift && input.GetKey(Key.RightShift);
        if (settings.RunToggle)
        {
            if (input.GetKeyDown(run) || run == Key.LeftShift && input.GetKeyDown(Key.RightShift)) runToggled = !runToggled;
        }
        else runToggled = false;
        bool running = settings.RunToggle ? runToggled : runKey;
        var walk = Vector3.Transform(wish, Rotation.Euler(0f, mouseLook.Yaw, 0f)) * (running ? runSpeed : walkSpeed);

        var gravity = Engine.Current.GetSystem<PhysicsWorld>().gravity.Y * gravityMultiplier;
        verticalSpeed = controller.isGrounded ? -stickToGroundForce : verticalSpeed + gravity * dt;
        controller.Move(new Vector3(walk.X, verticalSpeed, walk.Z) * dt);
        if (controller.isGrounded)
        {
            verticalSpeed = -stickToGroundForce;
            lastFooting = transform.position;
        }
        else if (lastFooting is { } footing && transform.position.Y < footing.Y - fallLimit)
        {
            transform.position = footing + new Vector3(0f, 0.1f, 0f);
            verticalSpeed = 0f;
        }
    }

    /// <summary>Pixels of mouse motion a fully pushed right stick stands for, per second.</summary>
    public float padLookSpeed = 900f;
    private const float PadDeadZone = 0.15f;

    private static Vector2 DeadZone(Vector2 stick) => stick.Length() < PadDeadZone ? Vector2.Zero : stick;

    public void SetCaptured(bool captured)
    {
        mouseCaptured = captured;
        LockCursor();
    }

    private void LockCursor() => Input.State.CursorLocked = mouseCaptured || lookHeld;

    protected internal override void OnDisable()
    {
        bool locked = mouseCaptured || lookHeld;
        lookHeld = false;
        if (locked) SetCaptured(false);
    }
}
