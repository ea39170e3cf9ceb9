namespace ForgeArena.Game.Art.Characters;

/// <summary>How one enemy kind moves: its walk and its swing.</summary>
/// <param name="WalkSeconds">One loop of the walk (two steps).</param>
/// <param name="Stride">Leg swing either way, degrees.</param>
/// <param name="Roll">Side-to-side waddle of the hips, degrees.</param>
/// <param name="Bob">Lift of the hips between steps, metres.</param>
/// <param name="ArmSwing">Arm swing either way, degrees.</param>
/// <param name="ArmCarry">Pitch the arms are carried at while walking (positive: swept back).</param>
/// <param name="AttackSeconds">One swing of the attack loop.</param>
/// <param name="BlowFraction">Share of the swing at which the blow lands and the attack event fires.</param>
/// <param name="Lunge">How far the body lunges forward at the blow, metres.</param>
/// <param name="RaisedArms">Pitch of the arms at the top of the wind-up (negative: up and over).</param>
internal sealed record EnemyMotion(
    float WalkSeconds, float Stride, float Roll, float Bob, float ArmSwing, float ArmCarry,
    float AttackSeconds, float BlowFraction, float Lunge, float RaisedArms)
{
    public static EnemyMotion For(string kind) => kind switch
    {
        EnemyArt.Grunt => new(0.7f, 28f, 9f, 0.07f, 26f, 0f, 1.0f, 0.45f, 0.22f, -160f),
        EnemyArt.Runner => new(0.38f, 42f, 4f, 0.05f, 14f, 50f, 0.9f, 0.4f, 0.3f, -150f),
        EnemyArt.Brute => new(1.0f, 22f, 6f, 0.1f, 18f, 0f, 1.2f, 0.5f, 0.28f, -170f),
        EnemyArt.Charger => new(0.55f, 34f, 5f, 0.06f, 20f, 30f, 1.0f, 0.4f, 0.35f, -120f),
        EnemyArt.Lobber => new(0.8f, 24f, 12f, 0.12f, 16f, 0f, 1.1f, 0.45f, 0.18f, -150f),
        EnemyArt.Boss => new(1.3f, 20f, 7f, 0.16f, 14f, 0f, 1.6f, 0.55f, 0.4f, -175f),
        _ => throw new ArgumentException($"There is no enemy kind '{kind}'.", nameof(kind)),
    };
}
