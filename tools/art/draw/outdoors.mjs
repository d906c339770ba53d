// Layers of landscape. Every scene is WIDTH wide; `y` is the line that a layer stands on, and `t` the loop's time.
import {
  CREAM,
  INK,
  LAMP,
  at,
  blurred,
  circle,
  dice,
  downward,
  ellipse,
  faded,
  glow,
  line,
  mix,
  rect,
  shape,
  times,
  wash,
  wave,
} from './svg.mjs';

/**
 * Many counts and steps are worked out for this width, such as the four swags of 270 in `valance`,
 * and `wire` and `boards` contain 540 or 1080 outright. A new width means changing those too.
 */
export const WIDTH = 1080;

/** `sky` runs from the zenith to the horizon; `far` and `near` are the land. */
export const palettes = {
  sunset: { sky: ['#35297a', '#8a3f84', '#e5608a', '#ffc391'], far: '#9a5686', near: '#56327f', water: ['#8a4380', '#2c1a48'] },
  night: { sky: ['#0e0f30', '#1c1c55', '#39307f'], far: '#292666', near: '#15133c', water: ['#232260', '#0b0a24'] },
  indigo: { sky: ['#1c1f5c', '#4536a0', '#7a4fcb', '#e08ac0'], far: '#51409f', near: '#2b2262', water: ['#3a2f86', '#161036'] },
  violet: { sky: ['#1d1148', '#45238c', '#8446c4', '#d98ad6'], far: '#5e35a3', near: '#2a175c', water: ['#4f2c94', '#170d36'] },
  coral: { sky: ['#6b2c6e', '#d0506f', '#ff8266', '#ffd08a'], far: '#c9626c', near: '#83356a', water: ['#b04e66', '#40204a'] },
  teal: { sky: ['#12405e', '#237f86', '#52b8a5', '#eae6ae'], far: '#4a9590', near: '#1b5f6b', water: ['#2a7a80', '#102c40'] },
  forest: { sky: ['#081a30', '#0f3a50', '#1f6b70'], far: '#17505e', near: '#0b2a3a', water: ['#144452', '#07161f'] },
  apricot: { sky: ['#3a3070', '#94527e', '#ee8d6c', '#ffd9a0'], far: '#b96a6c', near: '#6a3350', water: ['#7d4058', '#331b38'] },
  polar: { sky: ['#07122e', '#0f2c5a', '#2a6496'], far: '#5f93c2', near: '#a9cdea', water: ['#cfe6f7', '#6f9bcb'] },
  olive: { sky: ['#22343c', '#4f6648', '#b3a04e', '#ffd877'], far: '#7c7f4a', near: '#3b4632', water: ['#45492f', '#1c2220'] },
  mint: { sky: ['#3a6fb5', '#62aed6', '#a5e3d2', '#fff0c4'], far: '#74bfae', near: '#35897f', water: ['#4aa58c', '#1f5a5c'] },
  morning: { sky: ['#5b7fd0', '#9db4ea', '#ffc9cf', '#ffe9b8'], far: '#a596c9', near: '#6467a8', water: ['#8aa5dc', '#35508f'] },
  burgundy: { sky: ['#25102e', '#5e1a42', '#a8384e', '#f0a868'], far: '#83304a', near: '#40152f', water: ['#52193a', '#1e0c20'] },
  emerald: { sky: ['#08232e', '#0d4d48', '#1f8a66', '#e6cf7a'], far: '#1c6b57', near: '#0b3534', water: ['#12463f', '#081c22'] },
  rose: { sky: ['#7a4a94', '#d870a0', '#ffb0b0', '#ffe6c4'], far: '#8fb08a', near: '#3f7f62', water: ['#3f7f62', '#1c4440'] },
  harbour: { sky: ['#17407e', '#3778b5', '#f09c70', '#ffcf80'], far: '#7a7fa5', near: '#274a7c', water: ['#2f6ba5', '#10264d'] },
  magenta: { sky: ['#2c1259', '#8a1f86', '#e83f96', '#ffa28a'], far: '#a12f8a', near: '#481660', water: ['#5e1c6c', '#200c38'] },
};

export function sky(palette, y, t = 0, stars = 70) {
  // The seed is the zenith colour and not `t`, so the stars keep their places from frame to frame
  // and only their opacity changes.
  const roll = dice(palette.sky[0]);
  const star = () => {
    // The power crowds stars towards the zenith: a roll of 0.5 becomes about 0.38. The factor 0.7
    // below keeps them out of the lowest part of the sky, and they grow fainter as they near it.
    const height = roll() ** 1.4;
    return circle(roll(0, WIDTH), height * y * 0.7, roll(1.2, 3.4), '#fff', {
      opacity: (1 - height * 0.8) * (0.65 + 0.3 * wave(t, roll())),
    });
  };
  return [wash(0, 0, WIDTH, y + 2, palette.sky), times(stars, star)];
}

export const sun = (x, y, r) => [
  glow(x, y, r * 4, '#ffe2a8', 0.7),
  circle(x, y, r * 1.7, CREAM, { opacity: 0.16 }),
  circle(x, y, r, CREAM),
];

export const moon = (x, y, r) => [
  glow(x, y, r * 3.6, '#cfc4ff', 0.5),
  at(
    x,
    y,
    r / 100,
    circle(0, 0, 100, '#f7f0e4'),
    [
      [-35, -25, 22],
      [30, 35, 28],
      [38, -42, 12],
      [-38, 42, 10],
    ].map(([cx, cy, size]) => circle(cx, cy, size, '#e2d8d8')),
  ),
];

export function clouds(top, bottom, colour = '#ffd9d0', t = 0) {
  // Seeded by `top`, so two layers with the same `top` get clouds in the same places.
  const roll = dice(top);
  // Steps of 430 wrapped at 1150 scatter the five clouds sideways while they descend evenly from
  // `top` to `bottom`. The drift is added after the wrap; inside it, a cloud could jump from one
  // edge to the other. `faded` works on the whole group, so the overlapping bars of a cloud don't
  // show as denser patches.
  return times(5, i =>
    at(
      ((i * 430 + roll(0, 160)) % 1150) - 100 + 12 * wave(t, i / 5),
      top + ((bottom - top) * i) / 4,
      roll(0.7, 1.3),
      faded(
        0.24,
        rect(0, 0, 300, 30, colour, { rx: 15 }),
        rect(60, -24, 150, 40, colour, { rx: 20 }),
        rect(150, 22, 220, 22, colour, { rx: 11 }),
      ),
    ),
  );
}

export const birds = (x, y, colour = INK, t = 0) =>
  [
    [0, 0, 1],
    [80, -40, 0.75],
    [135, 20, 0.6],
  ].map(([dx, dy, size], i) => {
    // The wing tips move between -13 and 1, three beats to a loop. The number of beats has to be
    // whole for the last frame to meet the first.
    const tip = -6 + 7 * wave(t, i / 3, 3);
    return at(x + dx, y + dy, size, line(`M-30 ${tip}Q-12 -18 0 2Q12 -18 30 ${tip}`, colour, 5));
  });

/**
 * `depth` is how far the land reaches below `y`.
 */
export function hills(y, height, colour, depth = 2) {
  const roll = dice(colour);
  const [slow, quick] = [roll(), roll()];
  // Here `wave` runs over distance instead of time, with periods of 900 and 370. The shares add up
  // so that the crest stays between 0.1 and 1 times `height`: with 200 it lies 20 to 200 above
  // `y`.
  const top = x => y - height * (0.55 + 0.32 * wave(x / 900, slow) + 0.13 * wave(x / 370, quick));
  return shape(`M0 ${y + depth}${times(91, i => `L${i * 12} ${top(i * 12)}`).join('')}V${y + depth}Z`, colour);
}

export function mountains(y, height, colour, snow = mix(colour, '#ffffff', 0.55)) {
  const roll = dice(colour);
  // The outer two come first, so the inner peaks overlap them. The dark left side is painted after
  // the snow and shades it too.
  return [60, 1010, 390, 720].map(x =>
    at(
      x + roll(-50, 50),
      y + 2,
      (height / 100) * roll(0.65, 1),
      shape('M-115 0L-48 -62L-34 -58L0 -100L44 -52L56 -55L115 0Z', colour),
      shape('M0 -100L-25 -69L-12 -73L-4 -60L8 -72L30 -67Z', snow),
      shape('M0 -100L8 -72L-6 -40L14 0H-115L-48 -62L-34 -58Z', INK, { opacity: 0.14 }),
    ),
  );
}

/**
 * `bottom` is a position on the page, not a height.
 */
export const ground = (y, colours, bottom = 1920) => wash(0, y, WIDTH, bottom - y, colours);

/** Water down to `bottom`, with a path of light under `lightX` if there is a light. */
export function sea(palette, y, bottom, lightX, t = 0) {
  // Seeded by the waterline, so moving `y` also rearranges the ripples and glints.
  const roll = dice(y);
  // `depth` runs from 0 at the horizon to 1 at the front, and nearer ripples are longer and
  // thicker: from 50 by 3 up to 180 by 6.
  const ripple = () => {
    const depth = roll();
    return rect(
      roll(-60, WIDTH) + 10 * wave(t, roll()),
      y + 12 + depth * (bottom - y),
      50 + depth * 130,
      3 + depth * 3,
      palette.sky.at(-1),
      { rx: 3, opacity: 0.16 },
    );
  };
  // The spacing widens towards the viewer: glint 1 is 15.6 below the first and glint 15 is 360
  // below it. Opacity falls by 0.042 each time, to 0.07 at the last, so more than 17 glints would
  // take it below zero.
  const glint = i => {
    const half = roll(30, 80) + i * 3 + 10 * wave(t, roll());
    return rect(lightX - half + roll(-20, 20), y + 10 + i * (15 + i * 0.6), half * 2, 6, CREAM, { rx: 3, opacity: 0.7 - i * 0.042 });
  };
  // Ripples and glints share one sequence of rolls, so a different number of ripples also changes
  // the glints. A `lightX` of 0 counts as no light.
  return [ground(y, palette.water, bottom), times(36, ripple), lightX && times(16, glint)];
}

export function skyline(y, height, colour, lit = 0.35, t = 0) {
  const roll = dice(colour);
  const parts = [];
  // Buildings are added until the right edge is passed. Each is at least 86 wide and the gap is
  // never below -4, so `x` always advances.
  for (let x = -30; x < WIDTH;) {
    const [columns, top] = [Math.floor(roll(3, 6)), y - height * roll(0.35, 1)];
    // Each window column takes 24, and the extra 14 balances the margins: four columns give 110,
    // with 13 left free on either side.
    const width = columns * 24 + 14;
    parts.push(
      rect(x, top, width, y - top + 2, colour),
      roll() < 0.4 && rect(x + 16, top - 20, width - 32, 22, colour),
      roll() < 0.3 && rect(x + width / 2, top - 64, 4, 66, colour),
    );
    // Stopping 24 short of `y` keeps the windows, 18 high, above the foot of the building.
    for (let row = top + 20; row < y - 24; row += 36) {
      // A lit window rolls once more for its phase, so changing `lit` or `height` alters the
      // buildings that follow as well. `t` takes no part in the rolls, which keeps the city still
      // through the loop.
      parts.push(
        times(columns, i => roll() < lit && rect(x + 13 + i * 24, row, 12, 18, LAMP, { rx: 2, opacity: 0.75 + 0.25 * wave(t, roll()) })),
      );
    }
    x += width + roll(-4, 12);
  }
  return parts;
}

/**
 * The far row gets no `t`, so its few lights don't flicker. The near row is lower and is drawn
 * over it.
 */
export const city = (palette, y, height, t = 0) => [
  skyline(y, height, palette.far, 0.06),
  skyline(y, height * 0.68, palette.near, 0.35, t),
];

/** A row of gabled old houses. */
export function roofs(y, height, colour, tiles = mix(colour, INK, 0.35)) {
  const roll = dice(colour);
  return times(7, i => {
    // Houses are 168 apart and 170 wide, so they overlap slightly. `top` is the eaves; the gable
    // rises another 92, which can take a house above `height`.
    const [x, top] = [i * 168 - 50, y - height * roll(0.5, 1)];
    // The chimney comes first so that the roof hides its base. Rows of windows are rounded up: a
    // wall of 300 gives 230 / 84, so three rows, and one of 70 or less gives none.
    return [
      rect(x + 112, top - 84, 24, 80, tiles),
      rect(x, top, 170, y - top + 2, mix(colour, '#ffd9a0', roll(0, 0.18))),
      shape(`M${x - 12} ${top + 4}L${x + 85} ${top - 92}L${x + 182} ${top + 4}Z`, tiles),
      times((y - top - 70) / 84, row =>
        times(2, column => rect(x + 34 + column * 68, top + 28 + row * 84, 34, 48, roll() < 0.4 ? LAMP : tiles, { rx: 10 })),
      ),
    ];
  });
}

export const pine = (x, y, height, colour) =>
  at(x, y, height / 100, shape('M0 -100L14 -70H7L22 -42H12L30 -12H3V4H-3V-12H-30L-12 -42H-22L-7 -70H-14Z', colour));

export function pines(y, height, colour, count = 22) {
  const roll = dice(y);
  // Each tree is rolled within its own slot, about 49 wide for 22 trees, so the row looks
  // irregular but has no long bare stretch.
  return times(count, i => pine(((i + roll()) * WIDTH) / count, y + roll(0, 10), height * roll(0.55, 1), colour));
}

export const tree = (x, y, size, colour) =>
  at(
    x,
    y,
    size,
    rect(-10, -150, 20, 154, mix(colour, INK, 0.55)),
    [
      [-62, -170, 66],
      [60, -176, 72],
      [0, -250, 86],
    ].map(([cx, cy, r]) => circle(cx, cy, r, colour)),
    circle(26, -262, 50, mix(colour, CREAM, 0.14)),
    circle(78, -186, 38, mix(colour, CREAM, 0.1)),
  );

export const rock = (x, y, size, colour) =>
  at(
    x,
    y,
    size,
    shape('M-100 0L-84 -56L-30 -92L44 -84L92 -40L100 0Z', colour),
    shape('M-30 -92L44 -84L92 -40L20 -48Z', mix(colour, CREAM, 0.25)),
    shape('M-100 0L-84 -56L-30 -92L-36 -40L-10 0Z', mix(colour, INK, 0.3)),
  );

export const island = (x, y, size, colour) =>
  at(x, y, size, shape('M-220 2Q-160 -20 -110 -52Q-40 -100 40 -72Q90 -60 130 -30Q180 -10 230 2Z', colour));

export const light = (x, y, r, strength = 1) => [
  glow(x, y, r * 6, LAMP, 0.8 * strength),
  circle(x, y, r, '#fff0c0', { opacity: strength }),
];

/**
 * A point on the wire at `share` of the width. The drop is a parabola that equals `sag` in the
 * middle: at a share of 0.25 with a sag of 100 it is 75.
 */
const sagging = (y, sag, share) => [share * WIDTH, y + 4 * sag * share * (1 - share)];
/**
 * The control point is at twice the sag because a quadratic curve reaches half that depth at its
 * middle. This makes the drawn line the same parabola as in `sagging`, so whatever hangs there
 * touches the wire; change both together.
 */
const wire = (y, sag) => line(`M0 ${y}Q540 ${y + 2 * sag} 1080 ${y}`, INK, 4);

export const stringLights = (y, sag = 100, t = 0) => [
  wire(y, sag),
  times(9, i => {
    const [x, top] = sagging(y, sag, (i + 0.5) / 9);
    return [glow(x, top + 28, 70, LAMP, 0.6 + 0.25 * wave(t, i * 0.37)), rect(x - 6, top, 12, 18, INK), circle(x, top + 28, 15, '#ffeab0')];
  }),
];

export const bunting = (y, sag, colours) => [
  wire(y, sag),
  times(13, i => {
    // Each flag spans the middle eight tenths of its slot. Its top edge is a straight line between
    // two points of the wire.
    const [[x1, y1], [x2, y2]] = [sagging(y, sag, (i + 0.1) / 13), sagging(y, sag, (i + 0.9) / 13)];
    return shape(`M${x1} ${y1}L${x2} ${y2}L${(x1 + x2) / 2} ${(y1 + y2) / 2 + 72}Z`, colours[i % colours.length]);
  }),
];

/**
 * The colours are six-digit hex with alpha digits appended. Strips 21 wide stand 20 apart, and the
 * blur melts their edges into one curtain.
 */
export const aurora = (y, t = 0) =>
  [
    ['#4dffb0', 0, 330],
    ['#62d9ff', 0.4, 210],
  ].map(([colour, phase, height], band) =>
    downward(['#9a6cff00', `${colour}30`, `${colour}cc`, `${colour}00`], paint =>
      blurred(
        7,
        times(56, i => {
          // Two waves run in opposite directions, so the hem seems to ripple and not to slide.
          // Both make one whole cycle in `t`, which closes the loop.
          const foot = y + band * 120 + 70 * wave(t, i / 44 + phase) + 22 * wave(t, -i / 15) - i * 2;
          const reach = height * (1 + 0.22 * wave(t, i * 0.29));
          // The strip passes its foot by a fifth of `reach`, so the brightest stop, two thirds
          // down, lies a fifth of `reach` above the foot.
          return rect(i * 20 - 20, foot - reach, 21, reach * 1.2, paint, { opacity: 0.75 + 0.25 * wave(t, i * 0.17, 2) });
        }),
      ),
    ),
  );

export const railing = (y, height, colour) => [
  times(13, i => rect(i * 90 - 6, y - height, 12, height, colour)),
  rect(0, y - height - 8, WIDTH, 22, colour),
  rect(0, y - height * 0.72, WIDTH, 9, colour),
  rect(0, y - 26, WIDTH, 12, colour),
];

/**
 * The rail and the base are drawn last to cover the ends of the balusters.
 */
export const balustrade = (y, colour) => [
  times(11, i =>
    at(
      i * 104 + 20,
      y,
      1,
      shape('M-22 0C-10 -30 -52 -70 -26 -120Q-6 -160 -22 -200H22Q6 -160 26 -120C52 -70 10 -30 22 0Z', mix(colour, INK, 0.18)),
    ),
  ),
  rect(0, y - 236, WIDTH, 42, colour),
  rect(0, y - 236, WIDTH, 9, CREAM, { opacity: 0.5 }),
  rect(0, y - 14, WIDTH, 30, colour),
];

/** Boards that run away from the viewer. */
export const boards = (y, colour, bottom = 1920) => [
  ground(y, [colour, mix(colour, INK, 0.6)], bottom),
  times(13, i => line(`M${i * 90} ${y}L${540 + (i - 6) * (90 + (bottom - y) * 0.22)} ${bottom}`, INK, 4, { opacity: 0.3 })),
];

export function cobbles(y, colour, bottom = 1920) {
  const roll = dice(colour);
  const stone = () => {
    // Nearness to the viewer: stones grow from about 21 to 56 in half-width. The minimum keeps
    // their centres just off the far edge.
    const depth = roll(0.04, 1);
    return ellipse(roll(0, WIDTH), y + depth * (bottom - y), 20 + depth * 36, 5 + depth * 10, CREAM, { opacity: roll(0.04, 0.13) });
  };
  return [ground(y, [colour, mix(colour, INK, 0.6)], bottom), times((bottom - y) / 5, stone)];
}

export const streetLamp = (x, y, size) =>
  at(
    x,
    y,
    size,
    glow(0, -560, 260, LAMP, 0.75),
    ellipse(0, 6, 170, 26, LAMP, { opacity: 0.16 }),
    shape('M-24 0L-14 -90H-8V-510H8V-90H14L24 0Z', INK),
    shape('M-26 -510L-42 -600H42L26 -510Z', '#ffeab0', { stroke: INK, strokeWidth: 8 }),
    shape('M-56 -598L0 -650L56 -598Z', INK),
  );

export function sparks(top, bottom, colour = LAMP, t = 0, count = 22) {
  const roll = dice(bottom);
  // Each spark takes a fixed number of rolls, so a higher `count` adds new ones and leaves the
  // earlier ones in place.
  return times(count, () =>
    glow(roll(0, WIDTH), roll(top, bottom) + 12 * wave(t, roll()), roll(8, 22), colour, 0.65 + 0.3 * wave(t, roll())),
  );
}
