// Stands in for a graphics driver that hangs: on every thread but the process's first, which draws the window, glFinish
// never returns. The program loads it in the place of the OpenGL library, which it needs beside it for everything else.
#define _GNU_SOURCE
#include <dlfcn.h>
#include <string.h>
#include <unistd.h>

typedef void (*function)(void);
typedef function (*lookup)(const unsigned char *);

static void (*realFinish)(void);

static void finish(void)
{
    if (gettid() == getpid())
    {
        realFinish();
        return;
    }
    for (;;)
        pause();
}

static function find(const char *lookupName, const unsigned char *name)
{
    static void *library;
    if (library == NULL)
        library = dlopen("libGL.so.1", RTLD_NOW | RTLD_LOCAL);
    lookup real = (lookup)dlsym(library, lookupName);
    function found = real(name);
    if (strcmp((const char *)name, "glFinish") != 0 || found == NULL)
        return found;
    realFinish = found;
    return finish;
}

function glXGetProcAddressARB(const unsigned char *name) { return find("glXGetProcAddressARB", name); }

function glXGetProcAddress(const unsigned char *name) { return find("glXGetProcAddress", name); }
