/*
 * Describes one man's looks and draws the scenes around him. Each scene is a function that answers
 * a nested list of SVG pieces, painted in order, so what stands in front comes later. Photos are
 * drawn 810 high, backdrops and date backgrounds down to 1920. The town is built by one function
 * for both backdrops, and the portrait photo reuses the person in other colours. Clocks take their
 * time as a decimal hour from the constants below, so that the clocks of a scene agree.
 */
import { tower } from '../draw/buildings.mjs';
import { figure } from '../draw/figure.mjs';
import { BRASS, clock, dial, frame, gear, panelling, pendant, pendulumClock, spotlight, wall } from '../draw/indoors.mjs';
import { birds, boards, clouds, ground, moon, palettes, roofs, sky, sparks } from '../draw/outdoors.mjs';
import { INK, LAMP, at, circle, downward, glow, line, rect, shape, times, turned, wash } from '../draw/svg.mjs';
import { standing, tilted, twinkle } from '../draw/things.mjs';

const { burgundy } = palettes;
const WORKSHOP = '#73283f';
/**
 * Decimal hours: ten minutes are 10 / 60, so this is about 4.167. The tower, the watch and the
 * great clock face share it and must go on showing the same time.
 */
const TEN_PAST_FOUR = 4 + 10 / 60;
/**
 * The fraction is of an hour, not minutes: 0.9 × 60 = 54, so this is 11:54, and 3.9 below is 3:54.
 */
const NEARLY_NOON = 11.9;
const NEARLY_FOUR = 3.9;

const person = {
  outfit: 'BlazerBlackTee',
  cloth: '#b0384f',
  dye: '#d9a648',
  skin: '#f5cfb0',
  hair: 'ShortMessy',
  hairColour: '#77708a',
  beard: 'Chin',
  glasses: 'GlassClubmaster',
  mood: 'smile',
};
/**
 * The tower comes between the far and the near roofs, so that the near ones overlap its foot. Only
 * its place differs between the callers.
 */
const town = (t, towerX, towerY) => [
  sky(burgundy, 1150, t),
  ground(1150, burgundy.water),
  clouds(450, 800, '#ffb890', t),
  moon(150, 470, 56),
  roofs(1150, 240, burgundy.far),
  tower(towerX, towerY, 1.3, '#a85a54', TEN_PAST_FOUR),
  roofs(1700, 520, burgundy.near),
  birds(90, 720, INK, t),
];

/**
 * The overrides must follow the spread, or the person's own colours would win. Hair, beard and
 * glasses still follow any change to the person.
 */
const inSepia = { ...person, cloth: '#8a6644', dye: '#cfb184', skin: '#ecd6ac', hairColour: '#6a5440' };

export default {
  person,
  backdrop: t => town(t, 935, 1200),
  // The shop's banner shows the top of the town, where the clock would lose its top under the banner's information button:
  // there the tower stands lower, on his other side.
  bannerBackdrop: t => town(t, 600, 1290),
  photos: {
    clocks: () => [
      wall(810, WORKSHOP),
      glow(540, 380, 640, LAMP, 0.4),
      pendulumClock(150, 230, 84, NEARLY_NOON),
      pendulumClock(930, 330, 84, NEARLY_NOON),
      [
        [540, 330, 150],
        [340, 110, 60],
        [760, 120, 72],
        [340, 590, 86],
        [570, 660, 66],
        [745, 560, 58],
        [140, 720, 52],
      ].map(([x, y, r], i) => clock(x, y, r, NEARLY_NOON, [BRASS, '#2f6b6a', '#c9c4dd'][i % 3])),
    ],
    // Inside the frame the origin is its centre: the 440 by 560 picture starts at -220, -280. The
    // translucent brown goes over the figure to tint it, and the cracks go last to stay bright.
    portrait: () => [
      wall(810, WORKSHOP),
      spotlight(540, -60, 900, 480),
      frame(
        540,
        400,
        440,
        560,
        rect(-220, -280, 440, 560, '#9a7a52'),
        glow(0, -60, 380, '#ecd6ac', 0.9),
        at(-260, -250, 0.58, figure(inSepia, 'serious')),
        rect(-220, -280, 440, 560, '#b98a48', { opacity: 0.3 }),
        line('M-220 150L-120 190L-70 280M140 -280L170 -200L220 -180', '#ecd6ac', 2),
      ),
    ],
    // The crown ends at 196 + 50 = 246 and the watch begins at 460 - 210 = 250, so they must be
    // moved together.
    watch: () => [
      wash(0, 0, 1080, 810, ['#7d1c3c', '#3a0f28']),
      times(6, i => line(`M${i * 240 - 200} 830q200 -380 120 -860`, i % 2 ? INK : '#c23a5c', 70, { opacity: 0.14 })),
      glow(480, 420, 520, LAMP, 0.35),
      line('M470 150Q560 20 740 110T1000 260', BRASS, 13, { strokeDasharray: '14 16' }),
      circle(470, 170, 42, 'none', { stroke: BRASS, strokeWidth: 13 }),
      rect(442, 196, 56, 50, '#f5c964', { rx: 10 }),
      clock(470, 460, 210, TEN_PAST_FOUR),
      tilted('old-key', 860, 700, 250, 10),
      twinkle(320, 300, 40),
    ],
  },
  paid: true,
  dates: {
    tower: {
      backgrounds: {
        // The panelling rises 260 from 1520, to 1260, and the mantelpiece clock stands at 1266, on
        // its upper edge. The small brass gear is drawn before the panelling, which hides its
        // lower part.
        workshop: () => [
          wall(1450, WORKSHOP),
          gear(60, 200, 190, '#8a4a3c'),
          gear(1000, 150, 150, '#8a4a3c'),
          pendulumClock(140, 620, 90, NEARLY_FOUR),
          pendulumClock(940, 760, 84, NEARLY_FOUR),
          [
            [880, 440, 80],
            [400, 560, 90],
            [660, 640, 66],
            [520, 900, 110],
          ].map(([x, y, r]) => clock(x, y, r, NEARLY_FOUR)),
          boards(1450, '#6e4034'),
          gear(900, 1230, 56, BRASS),
          panelling(1520, 260, '#5e3028'),
          standing('mantelpiece-clock', 130, 1266, 190),
          pendant(540, 240),
        ],
        // The rings and hands are drawn small and enlarged 5.4 times: the outer ring of 92 becomes
        // about 497, just inside the disc of 500. The twelve strokes are turned by an extra 15
        // degrees, so they fall halfway between the hours.
        clockface: () => [
          wash(0, 0, 1080, 1500, ['#1c0f26', '#3a1834']),
          glow(540, 720, 860, '#b9b4ff', 0.7),
          downward(['#f0eeff', '#9fa4e6'], paint => circle(540, 720, 500, paint)),
          at(
            540,
            720,
            5.4,
            times(12, i => turned(i * 30 + 15, 0, 0, line('M0 -58V-92', '#6a68a8', 0.7))),
            [58, 92].map(r => circle(0, 0, r, 'none', { stroke: INK, strokeWidth: r / 24 })),
            dial(TEN_PAST_FOUR),
          ),
          boards(1450, '#4a2c48'),
          shape('M200 1450H880L1080 1920H0Z', '#cfcaff', { opacity: 0.12 }),
          gear(70, 1330, 220, '#9a6a34'),
          gear(1010, 1300, 170, '#b9823c'),
          gear(830, 1450, 90, '#7d5028'),
          sparks(300, 1600, '#e6e2ff'),
        ],
      },
    },
  },
};
