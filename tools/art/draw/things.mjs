// Small things: Fluent Emoji props, and those that the kit lacks. Each stands with the middle of its foot on (x, y).
import { emojiSvg } from '../lib/emoji.mjs';
import { CREAM, INK, LAMP, at, circle, downward, ellipse, faded, glow, line, mix, rect, shape, times, turned, wave } from './svg.mjs';

/**
 * Give this before the thing that stands on it, since later elements cover earlier ones.
 */
export const shadow = (x, y, width) => ellipse(x, y - 2, width / 2, width * 0.07, INK, { opacity: 0.32 });

/** The emoji have a margin of about a sixteenth, which is what the foot is lowered by. */
export const prop = (name, x, y, size) => at(x - size / 2, y - size * 0.94, 1, emojiSvg(name, size));
export const standing = (name, x, y, size) => [shadow(x, y, size * 0.85), prop(name, x, y, size)];
/**
 * The pivot is the middle of the emoji, so once it is tilted its foot no longer rests exactly on
 * (x, y). It casts no shadow.
 */
export const tilted = (name, x, y, size, degrees) => turned(degrees, x, y - size / 2, prop(name, x, y, size));
export const candle = (x, y, size) => [glow(x, y - size * 0.78, size * 1.3, LAMP, 0.75), standing('candle', x, y, size)];

/**
 * Unlike the props, this is centred on (x, y), and `r` is the distance from there to each tip.
 */
export const twinkle = (x, y, r, colour = CREAM) => at(x, y, r / 10, shape('M0 -10Q1 -1 10 0Q1 1 0 10Q-1 1 -10 0Q-1 -1 0 -10Z', colour));

/**
 * (x, y) is near the head of the note, and the stem rises from there.
 */
export const note = (x, y, size, colour) => at(x, y, size, ellipse(-12, 0, 15, 11, colour), line('M0 -2V-58q4 16 22 22', colour, 6));

/**
 * `rise` is how far a note climbs during its life.
 */
export const risingNotes = (y, rise, t, colours) =>
  times(9, i => {
    // Each note's place in its life, from 0 to 1: at `t` 0, note 3 is at 0.23. The sine below
    // makes it invisible at both ends, so its jump back to the start isn't seen, and `t` at 1
    // matches `t` at 0.
    const age = (t + i * 0.41) % 1;
    return faded(
      Math.sin(age * Math.PI),
      note(90 + i * 112 + 24 * wave(age, i / 4), y - age * rise, 1.1 + (i % 3) * 0.3, colours[i % colours.length]),
    );
  });

/** Lines that read as handwriting in any language. */
export const scribble = (x, y, width, rows, gap = 26) =>
  times(rows, row =>
    line(
      `M${x} ${y + row * gap}q4 -9 8 0${times((width * (1 - ((row * 37) % 30) / 100)) / 9, i => (i % 7 === 4 + (row % 2) ? 'm9 0q4 -9 8 0' : 't8 0')).join('')}`,
      '#5a4470',
      2.5,
    ),
  );

/**
 * `filling` goes between the back of the glass and its outline and highlight, and `lid` goes over
 * the cap. Both are in the jar's own coordinates, with the foot at (0, 0) and the glass 180 wide
 * and 220 high.
 */
export const jar = (x, y, size, filling, lid) =>
  at(
    x,
    y,
    size,
    shadow(0, 0, 230),
    rect(-90, -220, 180, 220, '#e8f0ff', { rx: 36, opacity: 0.3 }),
    filling,
    rect(-90, -220, 180, 220, 'none', { rx: 36, stroke: '#ffffff88', strokeWidth: 5 }),
    line('M-66 -170V-60', '#fff', 10, { opacity: 0.45 }),
    rect(-76, -240, 152, 26, '#d9def5', { rx: 10 }),
    lid,
  );

/**
 * The seven circles on the label are one in the middle and six around it at a radius of 19. `i &&`
 * gives 0 for the first, and a phase of 0.25 turns the sine into a cosine.
 */
export const jam = (x, y, size) =>
  jar(
    x,
    y,
    size,
    [
      rect(-82, -190, 164, 182, '#f09a2c', { rx: 30 }),
      rect(-48, -144, 112, 92, CREAM, { rx: 12 }),
      times(7, i =>
        circle(8 + (i && 19 * wave(i / 6)), -94 + (i && 19 * wave(i / 6, 0.25)), 12, '#ffb340', { stroke: '#d9701c', strokeWidth: 2 }),
      ),
      ellipse(22, -126, 15, 7, '#4a9458'),
    ],
    [
      shape('M-80 -252H80L88 -218L112 -176L66 -190L36 -172L0 -190L-36 -172L-66 -190L-112 -176L-88 -218Z', '#fbeee6'),
      times(7, i => circle(-66 + i * 22, i % 2 ? -238 : -200, 6, '#e2475f')),
      line('M-88 -218H88', '#a8694a', 7),
    ],
  );

/**
 * The handle comes before the body, which hides its ends. `steam` is declared further down, which
 * works as long as nobody calls this while the module is still loading.
 */
export const mug = (x, y, size, colour) =>
  at(
    x,
    y,
    size,
    shadow(6, 0, 170),
    line('M56 -96q54 0 44 40t-46 26', colour, 16),
    shape('M-62 -124H62V-30Q62 0 32 0H-32Q-62 0 -62 -30Z', colour),
    ellipse(0, -124, 62, 14, '#5a2f28', { stroke: mix(colour, CREAM, 0.5), strokeWidth: 7 }),
    steam(-150),
  );

/**
 * Only a height is needed, because the wisps are drawn in the caller's scaled coordinates. `t`
 * mirrors the first curve, so each wisp bends one way and then the other, 92 high in total.
 */
const steam = y => [-20, 18].map(x => line(`M${x} ${y}q-18 -24 0 -46t0 -46`, CREAM, 7, { opacity: 0.35 }));

/**
 * The layers go from back to front: spoon, glass, tea, handle, metal holder. The tea therefore
 * tints the lower end of the spoon.
 */
export const teaGlass = (x, y, size) =>
  at(
    x,
    y,
    size,
    shadow(6, 0, 170),
    line('M20 -150L52 -236', '#d9def5', 7),
    shape('M-58 -190H58L48 -20H-48Z', '#ffffff55'),
    shape('M-53 -164H53L46 -20H-46Z', '#d9702c'),
    line('M52 -120q60 -20 50 36t-56 50', '#c9c4dd', 11),
    shape('M-56 -104Q0 -76 56 -104L50 -18L62 0H-62L-50 -18Z', '#c9c4dd'),
    times(4, i => circle(-33 + i * 22, -54, 7, '#857ca8')),
    steam(-205),
  );

/**
 * The ribbon hangs about 50 below the foot line, so leave room under the book.
 */
export const openBook = (x, y, size) =>
  at(
    x,
    y,
    size,
    shadow(0, 6, 700),
    shape('M-290 -250H290L330 6H-330Z', '#2f4f7f'),
    shape('M0 -250Q-130 -296 -272 -268L-310 -14Q-140 -44 0 -6Z', '#f3e0c0'),
    shape('M0 -250Q130 -296 272 -268L310 -14Q140 -44 0 -6Z', CREAM),
    line('M0 -250V-6', '#b89a80', 4),
    scribble(-250, -230, 210, 7),
    scribble(36, -230, 220, 4),
    shape('M6 -10l4 60l14 -14l16 12l-10 -62Z', '#e2475f'),
  );

/**
 * It turns about (0, -60), its own middle, so tilting doesn't shift it. The side notches are half
 * circles of radius 18 that bite inwards; 42 + 36 + 42 makes up the height of 120.
 */
export const ticket = (x, y, size, degrees, colour = '#f3d9a8') =>
  at(
    x,
    y,
    size,
    turned(
      degrees,
      0,
      -60,
      shape('M-130 -120H130v42a18 18 0 0 0 0 36V0H-130v-42a18 18 0 0 0 0 -36Z', colour),
      rect(-100, -104, 150, 88, 'none', { rx: 6, stroke: '#a8483c', strokeWidth: 3 }),
      scribble(-86, -78, 120, 3, 22),
      line('M70 -114V-6', '#a8483c', 3, { strokeDasharray: '4 9' }),
      twinkle(92, -90, 13, '#a8483c'),
      circle(94, -26, 8, INK),
    ),
  );

/**
 * The dashed strokes of the two reels read as teeth. The dark window is painted over the coloured
 * stripes, so it has to follow them.
 */
export const cassette = (x, y, size) =>
  at(
    x,
    y,
    size,
    shadow(0, 4, 520),
    rect(-230, -290, 460, 290, '#2c2740', { rx: 22 }),
    rect(-200, -262, 400, 180, '#f3e0c0', { rx: 12 }),
    rect(-200, -196, 400, 26, '#ff8a5c'),
    rect(-200, -170, 400, 26, '#e2475f'),
    scribble(-170, -226, 260, 1),
    rect(-130, -190, 260, 78, '#2c2740', { rx: 39 }),
    rect(-50, -174, 100, 46, '#6e3a2c', { rx: 4 }),
    [-90, 90].map(left => circle(left, -151, 20, INK, { stroke: CREAM, strokeWidth: 12, strokeDasharray: '14 7' })),
    shape('M-140 0L-116 -60H116L140 0Z', '#453e60'),
    [-80, -36, 36, 80].map(left => circle(left, -26, 9, INK)),
  );

/**
 * Only the hammer turns, about the middle of its head; the block stays level. At 20 degrees the
 * end of the handle comes down to about 4 above the foot line, and a steeper angle would push it
 * through.
 */
export const gavel = (x, y, size) =>
  at(
    x,
    y,
    size,
    shadow(30, 0, 420),
    rect(-130, -40, 260, 40, '#5e2c24', { rx: 16 }),
    rect(-108, -58, 216, 26, '#8a4630', { rx: 12 }),
    turned(
      20,
      0,
      -140,
      rect(30, -154, 330, 28, '#b5683c', { rx: 14 }),
      rect(-44, -216, 88, 152, '#9a5030', { rx: 10 }),
      [-232, -84].map(top => rect(-54, top, 108, 36, '#b5683c', { rx: 14 })),
      rect(-44, -154, 88, 28, '#f5c964'),
    ),
  );

/**
 * The centre is raised by `r` so that the rim rests on `y`. The darker ellipse, shifted 16 to the
 * right, gives the coin its thickness.
 */
export const coin = (x, y, r) =>
  at(
    x,
    y - r,
    r / 100,
    shadow(20, 102, 230),
    ellipse(16, 0, 86, 100, '#a8701f'),
    downward(['#ffe9a0', '#e8a632'], paint => ellipse(0, 0, 86, 100, paint)),
    ellipse(0, 0, 68, 82, 'none', { stroke: '#b97f24', strokeWidth: 5, strokeDasharray: '1 10', strokeLinecap: 'round' }),
    twinkle(0, 0, 52, '#b97f24'),
  );

/**
 * Each row is a stone's sideways shift, half-width and half-height, from the bottom up. The red
 * scarf has fixed coordinates around the fourth stone, so it must be moved if the stones change.
 */
export const cairn = (x, y, size) =>
  at(
    x,
    y,
    size,
    shadow(0, 0, 420),
    [
      [0, 170, 56],
      [-10, 136, 48],
      [10, 108, 42],
      [-4, 78, 36],
      [4, 48, 28],
    ].map(([dx, rx, ry], i) => {
      // The steps shrink with the stones: the centres are at -50, -134, -210, -278 and -338. Each
      // step is less than the two half-heights together, so the stones overlap and no gap opens.
      const cy = -50 - i * (88 - i * 4);
      return [
        ellipse(dx, cy, rx, ry, i % 2 ? '#8fa0a8' : '#74858f'),
        ellipse(dx + rx * 0.15, cy - ry * 0.35, rx * 0.68, ry * 0.45, CREAM, { opacity: 0.2 }),
      ];
    }),
    line('M-78 -268Q0 -246 72 -272', '#e8344f', 18),
    shape('M66 -280q70 -50 120 -14t90 -10q-40 60 -100 36t-110 8q70 20 90 80q-70 -20 -96 -84Z', '#e8344f'),
  );

/**
 * Taking the colour first leaves a function of (x, y, size), the form that `shelf` calls. The
 * drawing is nearly 200 high, so `size` is about its height in pixels, as with an emoji.
 */
export const umbrella = colour => (x, y, size) =>
  at(
    x,
    y,
    size / 200,
    line('M0 0V-170q0 -24 18 -24t18 22', '#4a2a24', 8),
    shape('M0 -8L-30 -140l16 8l14 -14l14 14l16 -8Z', colour),
    line('M-14 -82H14', CREAM, 5),
  );

export const bowTie = (x, y, colour) =>
  at(
    x,
    y,
    1,
    shape('M0 0L-66 -34V34L66 -34V34Z', colour, { stroke: INK, strokeWidth: 9, strokeLinejoin: 'round' }),
    circle(0, 0, 16, colour, { stroke: INK, strokeWidth: 8 }),
  );

/**
 * `plot` is drawn around the middle of the paper and turns with it. The axes meet at (-110, 80),
 * and values rise towards -80. Nothing clips the plot, so it has to stay within 140 sideways and
 * 110 up or down.
 */
export const chart = (x, y, degrees, ...plot) =>
  at(
    x,
    y,
    1,
    turned(
      degrees,
      0,
      0,
      rect(-134, -98, 280, 220, INK, { opacity: 0.3 }),
      rect(-140, -110, 280, 220, CREAM),
      line('M-110 -80V80H115', INK, 4),
      plot,
      circle(0, -98, 9, '#e2475f'),
    ),
  );
