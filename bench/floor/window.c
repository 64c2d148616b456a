// The least a program can do before its first picture: a window, an OpenGL context like the app's, one cleared frame.
// The benchmark measures the app against it. SDL's header is not needed for the few calls it makes.
#include <stdbool.h>
#include <stdint.h>
#include <stdio.h>

enum { InitVideo = 0x20, WindowOpenGl = 0x2, QuitEvent = 0x100 };
enum { DepthSize = 6, StencilSize = 7, MajorVersion = 17, MinorVersion = 18, ProfileMask = 20, CoreProfile = 1 };
enum { ColorBufferBit = 0x4000 };

bool SDL_Init(uint32_t flags);
bool SDL_GL_SetAttribute(int attribute, int value);
void *SDL_CreateWindow(const char *title, int width, int height, uint64_t flags);
void *SDL_GL_CreateContext(void *window);
void *SDL_GL_GetProcAddress(const char *name);
bool SDL_GL_SwapWindow(void *window);
bool SDL_WaitEvent(void *event);
const char *SDL_GetError(void);

int main(void)
{
    if (!SDL_Init(InitVideo))
        return fprintf(stderr, "%s\n", SDL_GetError()), 1;

    SDL_GL_SetAttribute(MajorVersion, 3);
    SDL_GL_SetAttribute(MinorVersion, 3);
    SDL_GL_SetAttribute(ProfileMask, CoreProfile);
    SDL_GL_SetAttribute(StencilSize, 8);
    SDL_GL_SetAttribute(DepthSize, 0);
    void *window = SDL_CreateWindow("Floor", 1280, 800, WindowOpenGl);
    if (window == NULL || SDL_GL_CreateContext(window) == NULL)
        return fprintf(stderr, "%s\n", SDL_GetError()), 1;

    void (*clearColor)(float, float, float, float) = (void (*)(float, float, float, float))SDL_GL_GetProcAddress("glClearColor");
    void (*clear)(unsigned) = (void (*)(unsigned))SDL_GL_GetProcAddress("glClear");
    clearColor(1, 1, 1, 1);
    clear(ColorBufferBit);
    SDL_GL_SwapWindow(window);
    printf("first frame\n");
    fflush(stdout);

    // An event is 128 bytes, of which the first four say what it is.
    union { uint32_t type; unsigned char bytes[128]; } event;
    while (SDL_WaitEvent(&event) && event.type != QuitEvent)
    {
    }

    return 0;
}
