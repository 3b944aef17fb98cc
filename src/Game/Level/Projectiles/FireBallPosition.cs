using System.Numerics;
using PandaSky.Platform;
using Random = PandaSky.Platform.Random;

namespace PandaSky.Game;

/// <summary>A row of fireballs, each put in one of five lanes; neighbours never share a lane.</summary>
public class FireBallPosition : Behaviour
{
    public int[] positions = { -10, -5, 0, 5, 10 };
    public int randomNumber;
    public int randomNumberOld = -1;

    public override void Start()
    {
        for (int i = 0; i < transform.childCount; i++)
        {
            do randomNumber = Random.Range(0, 5); while (randomNumber == randomNumberOld);
            randomNumberOld = randomNumber;
            transform.GetChild(i).localPosition = new Vector3(positions[randomNumber], 0f, 0f);
        }
    }
}
