namespace OrvAdSdk;

/// <summary>A receiver of the reward for a watched video.</summary>
public interface IuserInIcentivizedCallback
{
    void incentivizeUsers();
}
