/*
 * Draws an auction-themed set of scenes and exports them with the person's look and a pair of
 * sticker labels. Framed pictures are built once as helpers, centred on their own origin, and then
 * hung at different places and sizes in the photos and the saleroom. The bay is shared by the
 * moving backdrop, which passes t, and the terrace still, which passes 0. Lists paint from back to
 * front, so order decides what hides what.
 */
import { BRASS, frame, panelling, pendant, spotlight, table, wall } from '../draw/indoors.mjs';
import { balustrade, birds, boards, clouds, cobbles, hills, palettes, sea, sky, sun, tree } from '../draw/outdoors.mjs';
import { CREAM, INK, at, circle, clipped, dice, ellipse, glow, line, mirrored, rect, shape, times, turned } from '../draw/svg.mjs';
import { gavel, prop, shadow, standing, tilted } from '../draw/things.mjs';

const { coral, teal, harbour } = palettes;
const HALL = '#a8404f';

const pear = (x, y, size) =>
  at(
    x,
    y,
    size,
    frame(
      0,
      0,
      360,
      440,
      rect(-180, -220, 360, 440, '#27342f'),
      glow(30, -30, 280, '#c9a04a', 0.7),
      rect(-180, 130, 360, 90, '#6e3a2c'),
      standing('pear', 0, 165, 310),
    ),
  );

/**
 * The view is composed at full photo size and shrunk: 1080 by 810 at 0.23 is about 248 by 186,
 * just enough to fill the 240 by 180 frame. The shift of -120, -90 puts its top left corner on the
 * frame's, because frame contents are measured from the centre.
 */
const landscape = (x, y, palette) =>
  frame(
    x,
    y,
    240,
    180,
    at(-120, -90, 0.23, sky(palette, 520), sun(700, 380, 90), hills(520, 200, palette.near), sea(palette, 520, 810, 700)),
  );

/**
 * Returns a list of 150 strokes, not one string, so a caller placing it inside a template must
 * join it or commas end up in the markup. The colour index relies on roll(0, 3) staying below 3;
 * exactly 3 would pick no colour.
 */
function brushwork() {
  const roll = dice('canvas');
  return times(150, () =>
    line(
      `M${roll(-60, 1080)} ${roll(0, 810)}q40 -22 ${roll(70, 130)} -12`,
      ['#4a5a3a', '#7d6a34', '#33453a'][Math.floor(roll(0, 3))],
      roll(8, 22),
      { opacity: 0.5 },
    ),
  );
}

const paw = (x, y) =>
  at(
    x,
    y,
    1,
    turned(
      16,
      0,
      0,
      shape('M0 -10Q30 -10 52 34Q62 72 24 66Q0 58 -24 66Q-62 72 -52 34Q-30 -10 0 -10Z', '#5a2c20'),
      [
        [-68, -14],
        [-28, -58],
        [28, -58],
        [68, -14],
      ].map(([cx, cy]) => ellipse(cx, cy, 20, 28, '#5a2c20')),
    ),
  );

/**
 * Both hill ranges stand on 1100, so the lower, nearer one has to follow the taller one to leave
 * its top visible.
 */
const bay = t => [
  sky(coral, 1100, t, 35),
  clouds(480, 860, undefined, t),
  sun(930, 980, 100),
  hills(1100, 200, coral.far),
  hills(1100, 100, coral.near),
  sea(coral, 1100, 1920, 930, t),
];

export default {
  person: {
    outfit: 'BlazerBlackTee',
    cloth: '#ffc061',
    dye: '#5e2452',
    skin: '#d99c6c',
    hair: 'LongCurly',
    hairColour: '#3d1f33',
    lips: '#96203f',
    mood: 'sly',
  },
  backdrop: t => [bay(t), birds(90, 520, INK, t)],
  stickers: { en: 'New', ru: 'Новинка' },
  photos: {
    pear: () => [wall(810, HALL), panelling(830, 130, '#6e3340'), spotlight(540, -40, 900, 460), pear(540, 370, 1.15)],
    // Mirroring flips x to negative values, and the shift of 1080 brings the picture back into
    // view, so the lens at 590 shows at 490. Inside the lens the brushwork is doubled about the
    // lens centre: 590 * 2 - 590 = 590 and 390 * 2 - 390 = 390, which keeps that point in place.
    // The print is painted inside the clip, so it appears under the glass and nowhere else.
    magnifier: () =>
      at(
        1080,
        0,
        1,
        mirrored(
          rect(0, 0, 1080, 810, '#3d4630'),
          brushwork(),
          prop('pear', 110, 330, 620),
          shape('M960 0H1080V810H0V700H960Z', BRASS),
          line('M960 0V700H0', '#7d4c1c', 16),
          line('M1022 0V758H0', '#9a6220', 18, { strokeDasharray: '1 36' }),
          line('M750 560L960 790', INK, 62),
          line('M720 528L770 582', BRASS, 46),
          clipped(
            circle(590, 390, 200),
            rect(0, 0, 1080, 810, '#c9ad62'),
            at(-590, -390, 2, `<g opacity="0.3">${brushwork().join('')}</g>`),
            paw(590, 395),
          ),
          circle(590, 390, 200, 'none', { stroke: '#f5c964', strokeWidth: 26 }),
          line('M450 320A155 155 0 0 1 560 238', '#fff', 14, { opacity: 0.6 }),
        ),
      ),
    // The plant, picture and book come before the box so that its front covers their lower parts
    // and they seem to stick out of it.
    gavel: () => [
      wall(520, HALL),
      landscape(220, 210, teal),
      table(520),
      shadow(760, 630, 500),
      prop('potted-plant', 650, 470, 290),
      tilted('framed-picture', 860, 470, 220, 10),
      tilted('closed-book', 760, 480, 190, -8),
      rect(550, 410, 420, 220, '#cf9a62', { rx: 6 }),
      shape('M550 410l-40 70H950l20 -70Z', '#e6b87e'),
      rect(700, 520, 120, 30, '#6e4430', { rx: 15 }),
      gavel(240, 740, 1.05),
    ],
  },
  dates: {
    saleroom: {
      backgrounds: {
        // The desk's body, inset and top are centred on x = 900 and must move together. The gavel,
        // at 1202, rests on the top that starts at 1200.
        hall: () => [
          wall(1400, HALL),
          panelling(1400, 300, '#6e3340'),
          boards(1400, '#9a5a40'),
          landscape(180, 560, teal),
          landscape(900, 560, harbour),
          pear(540, 660, 0.6),
          landscape(180, 890, coral),
          frame(900, 890, 180, 220, rect(-90, -110, 180, 220, '#2c2748'), prop('bouquet', 0, 90, 180)),
          pendant(250, 230, BRASS),
          pendant(830, 230, BRASS),
          rect(760, 1230, 280, 360, '#5e2c24'),
          rect(795, 1280, 210, 260, INK, { rx: 8, opacity: 0.25 }),
          rect(735, 1200, 330, 40, '#8a4630', { rx: 8 }),
          gavel(860, 1202, 0.42),
        ],
        terrace: () => [
          bay(0),
          birds(780, 420),
          tree(20, 1420, 2.3, '#5e2a5a'),
          cobbles(1480, '#b5646a'),
          balustrade(1480, '#f5bfa0'),
          prop('clinking-glasses', 950, 1248, 150),
        ],
      },
      pictures: {
        lot: () => [
          wall(680, '#5e2440'),
          boards(680, '#7d4634', 810),
          spotlight(540, -20, 750, 380),
          line('M540 50L390 770M540 50L690 770M540 50V730', '#b5683c', 22),
          pear(540, 350, 0.85),
          rect(330, 572, 420, 24, '#cf8a52', { rx: 6 }),
          circle(540, 650, 30, CREAM),
          circle(540, 650, 12, HALL),
        ],
      },
    },
  },
};
