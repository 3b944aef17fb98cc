using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The four blades around the plane: on launch they spread out over <see cref="duration"/>, circle
/// the plane for the blades' time, then pull back in over <see cref="duration"/>.
/// </summary>
public class Blades : Behaviour
{
    public float speedOfRotation = 540f;
    public float speedRotationOfBlades;
    public float diameterOfRotation = 3.2f;
    public bool rotationActive;
    public float speed = 1f, startTime;
    public float duration = 1f;
    public int NumberOfChildren;

    /// <summary>Where the blades are in their launch.</summary>
    public enum Phase { Resting, Spreading, Circling, Retracting }

    // The launch is stepped in the per-frame call rather than by routines (two per launch, each
    // garbage): a frame's step of spreading or retracting adds the frame's time, then moves.
    Phase phase;
    float phaseTime;
    double circlingEnds;
    float circlingSeconds;
    int launchFrame = -1;
    Action firstSpreadStep;

    /// <summary>The launch's phase now.</summary>
    public Phase Now => phase;

    public override void Awake() => firstSpreadStep = FirstSpreadStep;

    public override void Start() => NumberOfChildren = transform.childCount;

    /// <summary>The launch message: the blades spread out and circle for the stages' plane's blades time.</summary>
    public void Activate() => Activate(Ardvane.bladesDuration);

    /// <summary>
    /// The launch by the plane: the blades spread out, circle for <paramref name="seconds"/> (its plane's
    /// blades time) and pull back. The first step is at once; the next one comes in the same frame,
    /// after the per-frame calls (the blades may not have started yet), then one per frame.
    /// </summary>
    public void Activate(float seconds)
    {
        circlingSeconds = seconds;
        phase = Phase.Spreading;
        phaseTime = 0f;
        Spread();
        launchFrame = Time.frameCount;
        Invoke(firstSpreadStep ??= FirstSpreadStep, 0f);
    }

    void FirstSpreadStep()
    {
        if (phase == Phase.Spreading && launchFrame == Time.frameCount) StepLaunch();
    }

    public override void Update()
    {
        if (rotationActive) transform.RotateWorld(0f, 0f, speedOfRotation * Time.deltaTime);
        if (phase != Phase.Resting && launchFrame != Time.frameCount) StepLaunch();
    }

    // A switched-off weapon ends its launch where it is (the next launch spreads from there).
    public override void OnDisable() => phase = Phase.Resting;

    void StepLaunch()
    {
        switch (phase)
        {
            case Phase.Spreading:
                phaseTime += Time.deltaTime;
                if (phaseTime < duration) { Spread(); return; }
                rotationActive = true;
                phase = Phase.Circling;
                circlingEnds = Time.timeAsDouble + circlingSeconds;
                return;
            case Phase.Circling:
                if (!Time.Reached(circlingEnds)) return;
                rotationActive = false;
                phase = Phase.Retracting;
                phaseTime = 0f;
                Retract();
                return;
            case Phase.Retracting:
                phaseTime += Time.deltaTime;
                if (phaseTime < duration) Retract();
                else phase = Phase.Resting;
                return;
        }
    }

    void Spread()
    {
        int n = transform.childCount;
        for (int i = 0; i < n; i++) transform.GetChild(i).gameObject.GetComponent<Animation>()?.Play();
        float f = Mathf.Clamp01(phaseTime / duration);
        float d = diameterOfRotation;
        MoveChild(0, new Vector3(-d, 0, 0), f);
        MoveChild(1, new Vector3(0, d, 0), f);
        MoveChild(2, new Vector3(d, 0, 0), f);
        MoveChild(3, new Vector3(0, -d, 0), f);
    }

    void Retract()
    {
        int n = transform.childCount;
        for (int i = 0; i < n; i++) transform.GetChild(i).gameObject.GetComponent<Animation>()?.Stop();
        float f = Mathf.Clamp01(phaseTime / duration);
        for (int i = 0; i < 4; i++) MoveChild(i, Vector3.Zero, f);
    }

    void MoveChild(int index, Vector3 target, float f)
    {
        if (index >= transform.childCount) return;
        var c = transform.GetChild(index);
        c.localPosition += (target - c.localPosition) * f;
    }
}
