using System.Collections;

namespace Delve.Game.Items;

public partial class Nugget
{
    /// <summary>
    /// Lets the nugget out of its block into the world: a dynamic body that becomes collectable after
    /// <see cref="collectableDelay"/> (at once when <paramref name="loading"/>). Returns the body for
    /// the breaking block's push, or null when refused (already released, or carried).
    /// </summary>
    public Rigidbody? Release(bool loading)
    {
        if (tile == null && !loading)
        {
            Log.Break(name + " should not be in list");
            return null;
        }
        if (unit != null)
        {
            Log.Break(name + " trying to release collected");
            return null;
        }

        material.color = originalColor;
        tile = null;
        layer = null;
        destructableId = -1;
        begin = originalColor;
        end = Color.white;
        loopTime = colorLoopTime;
        SetColliders(true);
        if (body != null)
        {
            body.isKinematic = false;
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
            body.inertiaTensor = Vector3.One;
        }
        willBeCollectable = true;

        if (hasShell)
        {
            if (shellRenderer != null) shellRenderer.enabled = false;
            interior?.SetActive(true);
            sparkle?.Play();
        }

        if (loading)
        {
            collectable = true;
            lifeTime = 0f;
            StartCoroutine(CheckPosition());
        }
        else
        {
            Invoke(nameof(DelayedCollectable), collectableDelay);
        }
        return body;
    }

    /// <summary>The release delay is over: collectors and magnets may take the nugget now.</summary>
    public void DelayedCollectable()
    {
        if (!willBeCollectable) return;
        collectable = true;
        willBeCollectable = false;
        lifeTime = 0f;
    }

    /// <summary>
    /// One frame after a restore, lays a loose nugget on the block below it; over empty space (no
    /// breakable block below) it goes back to the pool.
    /// </summary>
    private IEnumerator CheckPosition()
    {
        yield return null;
        var p = trans.position;
        if (Physics.Raycast(new Vector3(p.X, 1f, p.Z), -Vector3.UnitY, out var hit, float.PositiveInfinity, World.destroyableMask))
            trans.position = hit.point + new Vector3(0, radius, 0);
        else
            Destroy();
    }
}
