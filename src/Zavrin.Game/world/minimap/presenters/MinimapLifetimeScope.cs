/*
 * Wires up the camera minimap for dependency injection. MinimapPresenter is the entry point, and
 * its constructor draws in the preview, extended map, interactive map, area, NPC and camera
 * presenters, which in turn take their views from here. The singletons matter: the entry point
 * ticks the same CameraRegisterPresenter that the map presenters tell to follow, pan or change
 * bounds.
 */
using Microsoft.Extensions.DependencyInjection;
using Zavrin.Engine.DependencyInjection;

namespace Zavrin.Minimap;

/// <summary>The camera minimap's scope: its six views, set before it wakes, and one presenter of each kind.</summary>
public sealed class MinimapLifetimeScope : LifetimeScope
{
    public MinimapPreviewView previewView = null!;
    public ExtendMapView extendMapView = null!;
    public InteractiveMapView interactiveMapView = null!;
    public SelectAreaView selectAreaView = null!;
    public SelectNpcView selectNpcView = null!;
    public CameraRegisterView cameraRegisterView = null!;

    protected override void Configure(IServiceCollection services)
    {
        services.AddEntryPoint<MinimapPresenter>();
        // Each list keeps its own selection.
        services.AddTransient<SingleButtonDisableService>();
        services.AddSingleton<MinimapPreviewPresenter>();
        services.AddSingleton<InteractiveMapPresenter>();
        services.AddSingleton<ExtendMapPresenter>();
        services.AddSingleton<SelectAreaPresenter>();
        services.AddSingleton<SelectNpcPresenter>();
        services.AddSingleton<CameraRegisterPresenter>();
        // Registered as ready instances, so the container builds no view; a null here throws,
        // which is why the fields must be set before Configure runs.
        services.AddSingleton(previewView);
        services.AddSingleton(extendMapView);
        services.AddSingleton(interactiveMapView);
        services.AddSingleton(selectAreaView);
        services.AddSingleton(selectNpcView);
        services.AddSingleton(cameraRegisterView);
    }
}
