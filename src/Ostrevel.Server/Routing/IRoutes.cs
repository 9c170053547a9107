namespace Ostrevel.Server;

/// <summary>The routes of one subject.</summary>
public interface IRoutes
{
    void AddTo(RouteTable routes);
}
