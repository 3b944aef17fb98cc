using System.Collections;
using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The four blades around the plane: on launch they spread out over <see cref="duration"/>, circle
/// the plane for the blades' time, then pull back in over <see cref="duration"/>.
/// </summary>
public partial class Blades : Behaviour
{
    public float speedOfRotation = 540f;
    public float speedRotationOfBlades;
    public float diameterOfRotation = 3.2f;
    public bool rotationActive;
    public float speed = 1f, startTime;
    public float duration = 1f;
    public int NumberOfChildren;

    public override void Start() => NumberOfChildren = transform.childCount;

    /// <summary>The launch message: the blades spread out.</summary>
    public void Activate() => StartCoroutine("SetStartPositionsOfBlades");

    public override void Update()
    {
        if (rotationActive) transform.RotateWorld(0f, 0f, speedOfRotation * Time.deltaTime);
    }

    IEnumerator SetStartPositionsOfBlades()
    {
        for (float t = 0f; t < duration; t += Time.deltaTime)
        {
            int n = transform.childCount;
            for (int i = 0; i < n; i++) transform.GetChild(i).gameObject.GetComponent<Animation>()?.Play();
            float f = Mathf.Clamp01(t / duration);
            float d = diameterOfRotation;
            MoveChild(0, new Vector3(-d, 0, 0), f);
            MoveChild(1, new Vector3(0, d, 0), f);
            MoveChild(2, new Vector3(d, 0, 0), f);
            MoveChild(3, new Vector3(0, -d, 0), f);
            yield return null;
        }
        rotationActive = true;
        StartCoroutine("DeactivateBlades");
    }

    IEnumerator DeactivateBlades()
    {
        yield return new WaitForSeconds(Ardvane.bladesDuration);
        rotationActive = false;
        for (float t = 0f; t < duration; t += Time.deltaTime)
        {
            int n = transform.childCount;
            for (int i = 0; i < n; i++) transform.GetChild(i).gameObject.GetComponent<Animation>()?.Stop();
            float f = Mathf.Clamp01(t / duration);
            for (int i = 0; i < 4; i++) MoveChild(i, Vector3.Zero, f);
            yield return null;
        }
    }

    void MoveChild(int index, Vector3 target, float f)
    {
        if (index >= transform.childCount) return;
        var c = transform.GetChild(index);
        c.localPosition += (target - c.localPosition) * f;
    }
}
