namespace Scuffle.Game.Combat;

// The cool-downs of the two techs.
public abstract partial class FighterCombat
{
    /// <summary>Seconds left for each tech. Only exactly 0 is ready.</summary>
    public List<float> techCD = [0, 0];

    public void UpdateCD(int i)
    {
        var full = i < Techs.Count ? Techs[i].cooldown : 0;
        PublishCooldown(full > 0 ? techCD[i] / full : 0, techCD[i], i);
    }

    public virtual void UpdateAllCD()
    {
        for (var i = 0; i < techCD.Count; i++)
        {
            UpdateCD(i);
        }
    }

    public void DeductSkillCooldown(float time)
    {
        for (var i = 0; i < techCD.Count; i++)
        {
            if (techCD[i] > 0)
            {
                UpdateSkillCooldown(i, time);
            }
        }
    }

    public void UpdateSkillCooldown(int id, float time)
    {
        techCD[id] = Math.Max(techCD[id] - time, 0);
        UpdateCD(id);
    }

    protected abstract void PublishCooldown(float percentage, float timeLeft, int i);

    /// <summary>Starts the cool-down of a tech that can be used now; the caller then performs it.</summary>
    protected bool TrySpendTech(int index, float cooldownReduction)
    {
        if (!isGrounded || index >= Techs.Count || techCD[index] != 0)
        {
            return false;
        }
        CancelStandUp();
        var cooldown = Techs[index].cooldown;
        techCD[index] = cooldown - cooldownReduction * cooldown;
        UpdateCD(index);
        return true;
    }
}
