/*
 * Starts finishing on the first reported contact, without waiting for a drop, while the command
 * only plays a sound and sets the animation trigger.
 */
namespace Velmora.Brenhold;

/// <summary>Any picture touching any zone wins at once.</summary>
public sealed class Level167 : AnimatedLevel
{
    public string audioQiuName = "";

    public ICommand animPlayCommand => field ??= Command(() =>
    {
        PlaySound(audioQiuName);
        PlayAnim.SetTrigger();
    });

    public override void Init(LevelData levelData)
    {
        base.Init(levelData);
        // The contact is ignored, so a zone tagged as a trap finishes the level too.
        Listen<On2DDragImageColliderEnter>(_ => BeginFinishing());
    }
}
