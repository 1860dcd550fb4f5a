namespace Delve.Game.Items;

public partial class Nugget
{
    /// <summary>
    /// Every frame for every registered nugget: a collectable nugget blinks between its colour and
    /// white; a loose ball (and a nugget flying to a counter) shrinks away once it has lived
    /// <see cref="expirationTime"/>. Shelled nuggets never expire while they keep their shell.
    /// </summary>
    public void LoopColor(float deltaTime)
    {
        if (!collectable && !discard) return;
        if (!hasShell)
        {
            lifeTime += deltaTime;
            if (lifeTime >= expirationTime)
            {
                collectable = false;
                if (!vanishing)
                {
                    vanishing = true;
                    Tween.Scale(gameObject, Vector3.Zero, vanishTime).SetOnComplete(destroyAction ??= Destroy);
                }
            }
        }
        if (unit != null) Log.Break(name + " shouldn't be collectable");

        loopTime -= deltaTime;
        if (loopTime < 0f)
        {
            (begin, end) = (end, begin);
            loopTime += colorLoopTime;
        }
        ballMaterial.color = Color.Lerp(begin, end, loopTime / colorLoopTime);
    }

    /// <summary>A short white glow: emission from full to none over <see cref="flashTime"/>.</summary>
    public void Flash()
    {
        material.EnableKeyword(Material.EmissionKeyword);
        Tween.Value(gameObject, 1f, 0f, flashTime, flashStep ??= FlashStep);
    }

    private void FlashStep(float v)
    {
        material.SetFloat(AmbientProperty, v);
        material.SetColor(Material.EmissionColor, Color.white * v);
    }
}
